/*
 * Checks that a profile save which cannot reach its folder raises a notice, in the menus and in
 * battle, and that a later save succeeds once the obstacle is gone. A plain file occupies the path
 * meant for the data folder, inside a temporary parent that Dispose deletes whole. The steps share
 * one game and one notice panel, so the panel is closed between saves to prove that the next one
 * opens it again.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Game;

public sealed class SaveFailedNoticeTests : IDisposable
{
    private readonly string parent = Directory.CreateTempSubdirectory("tarnwick-save-").FullName;

    private string DataDir => Path.Combine(parent, "Tarnwick");

    public void Dispose() => Directory.Delete(parent, recursive: true);

    [Fact]
    public void A_file_in_place_of_the_data_folder_is_told_at_every_save_over_menus_and_battle_and_the_next_save_tries_again()
    {
        // Scenario: a file named like the data folder is in the way, so every save fails until it is moved.
        File.WriteAllText(DataDir, "in the way");
        // Online keeps the offline notice out of this panel, so a closed panel here means that
        // booting alone reports nothing.
        using var g = new TestGame(online: true, dataDir: DataDir).UntilMainMenu();
        var panel = g.Notes.messageNotification;
        Assert.False(panel.IsShown);

        g.Manager.UserGame!.Save();
        Assert.True(panel.IsShown);
        Assert.Equal(ProfileFile.SaveFailedTitle, panel.titleText!.Content);
        Assert.Contains("a file stands where the game's data folder should be", panel.messageText!.Content);
        Assert.Contains("last saved progress is kept", panel.messageText.Content);
        // The player's text must not carry the real folder path.
        Assert.DoesNotContain(parent, panel.messageText.Content);
        panel.closeButton!.OnClick.Invoke();
        Assert.False(panel.IsShown);

        // A level won saves: the notice comes over the battle's end, at once.
        g.StartCampaignLevel(CampaignLevel.Level_2, Difficulty.Easy);
        LevelManager.Instance!.SaveProgress();
        Assert.True(panel.IsShown);
        Assert.Equal(ProfileFile.SaveFailedTitle, panel.titleText.Content);
        // Index 1 is Level_2. The star stays in memory although the write failed, and the final
        // save depends on that.
        Assert.Equal(1, g.Manager.UserGame.ProgressCampain.Levels[1].Stars);
        Assert.Equal("in the way", File.ReadAllText(DataDir));
        panel.closeButton.OnClick.Invoke();

        File.Delete(DataDir);
        g.Manager.UserGame.Save();

        Assert.False(panel.IsShown);
        Assert.Contains("\"Stars\":1", File.ReadAllText(g.ProfilePath));
    }
}
