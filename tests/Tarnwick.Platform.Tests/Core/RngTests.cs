/*
 * Checks the number rules of GameMath.RoundToInt and of the seeded Rng, whose draws must stay in
 * range and repeat for a given seed.
 */
namespace Tarnwick.Platform.Tests.Core;

public class NumberRuleTests
{
    /// <summary>
    /// Ties go to the even neighbour, so 1.5 and 2.5 both give 2; NaN gives 0, and values beyond
    /// int stop at its limits.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(float.NaN, 0)]
    [InlineData(3e10f, int.MaxValue)]
    [InlineData(-3e10f, int.MinValue)]
    public void Rounding_is_half_to_even_and_guarded(float value, int expected) =>
        Assert.Equal(expected, GameMath.RoundToInt(value));

    [Fact]
    public void Integer_draws_exclude_the_top_float_draws_stay_inside_both_ends()
    {
        var r = new Rng(7);
        var ints = Enumerable.Range(0, 2000).Select(_ => r.Range(0, 3)).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, ints);
        // An empty range, with equal ends, returns its lower end instead of failing.
        Assert.Equal(5, r.Range(5, 5));
        Assert.All(Enumerable.Range(0, 2000).Select(_ => r.Range(1f, 2f)), f => Assert.InRange(f, 1f, 2f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new Rng(42);
        var b = new Rng(42);
        Assert.Equal(Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 50).Select(_ => b.Range(0, 1000)));
    }
}
