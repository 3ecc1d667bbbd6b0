/*
 * Covers the checks on what a player types when registering or logging in, and the messages shown
 * for failures. The email pattern is tried at its limits and against a long hostile input, while
 * the registration rows pin the order of the checks. All the methods under test are static, so no
 * game is started.
 */
using Tarnwick.Game.Online;
using Tarnwick.Game.Story;

namespace Tarnwick.Game.Tests.Online;

public class InputValidationTests
{
    [Theory]
    [InlineData("grok@tarnwick.org", true)]
    [InlineData("grok.tusk+war@mail.orc-lands.co", true)]
    [InlineData("a@b1.io", true)]
    [InlineData("g@clan.abcdefghi", true)] // nine letters: the longest last label
    [InlineData("g@clan.abcdefghij", false)] // ten letters
    [InlineData("g@clan.c", false)] // one letter
    [InlineData("grok@tarnwick", false)] // no dot in the domain
    [InlineData("grok.tarnwick.org", false)]
    [InlineData("@tarnwick.org", false)]
    [InlineData("grok@tarnwick.org\n", false)] // a trailing line break must not pass the end anchor
    [InlineData(" grok@tarnwick.org", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Email_pattern_matches_the_whole_address(string? address, bool valid) =>
        Assert.Equal(valid, InputValidation.IsEmailValid(address));

    [Fact]
    public void A_long_near_miss_does_not_hang_the_check()
    {
        // About 11,000 characters that look like an address until the final "!". A pattern that
        // backtracks over the repeated "a-" pairs could take enormously long to reject it. The
        // ten-second bound is loose so that a slow machine still passes.
        var evil = new string('a', 5000) + "@" + string.Concat(Enumerable.Repeat("a-", 3000)) + "!";
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Assert.False(InputValidation.IsEmailValid(evil));
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10));
    }

    /// <summary>
    /// Rows with several faults fix the order: user name, password, email, then the repeated
    /// password. In the fourth row both the email and the confirmation are wrong, and the email is
    /// reported. Null means that all the checks passed.
    /// </summary>
    [Theory]
    [InlineData("", "", "bad", "x", EnumType.ErrorMessages.NotUsername)]
    [InlineData("grok", "", "bad", "x", EnumType.ErrorMessages.NotPassword)]
    [InlineData("grok", "pw", "", "pw", EnumType.ErrorMessages.NotEmailValid)]
    [InlineData("grok", "pw", "grok@tarnwick", "other", EnumType.ErrorMessages.NotEmailValid)]
    [InlineData("grok", "pw", "grok@tarnwick.org", "other", EnumType.ErrorMessages.NotPasswordEquals)]
    [InlineData("grok", "pw", "grok@tarnwick.org", "pw", null)]
    public void Registration_check_reports_the_first_failure(string user, string pass, string email, string confirm, EnumType.ErrorMessages? expected) =>
        Assert.Equal(expected, InputValidation.RegistrationCheck(user, pass, email, confirm));

    /// <summary>
    /// Null is treated like an empty field and must not throw.
    /// </summary>
    [Theory]
    [InlineData("grok", "pw", true)]
    [InlineData("grok", "", false)]
    [InlineData("", "pw", false)]
    [InlineData(null, null, false)]
    public void Login_needs_both_fields(string? user, string? pass, bool valid) =>
        Assert.Equal(valid, InputValidation.IsLoginValid(user, pass));

    /// <summary>
    /// The enum value that RegistrationCheck returns is also the key for the message text, so a
    /// changed key or text shows up here. An empty user name reads as the general request to fill
    /// all the fields.
    /// </summary>
    [Theory]
    [InlineData(EnumType.ErrorMessages.NotUsername, "Please fill all the fields!")]
    [InlineData(EnumType.ErrorMessages.NotEmailValid, "Email address is invalid!")]
    [InlineData(EnumType.ErrorMessages.NotPasswordEquals, "Passwords do not match!")]
    public void Registration_failures_read_as_the_players_messages(EnumType.ErrorMessages key, string text) =>
        Assert.Equal(text, Messages.Get(key));
}
