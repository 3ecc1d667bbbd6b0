/*
 * Tests the bookkeeping that decides which sounds keep a voice when there is a fixed number of
 * them. One-shots may be displaced by newer sounds or released when finished, while loops hold
 * their place in both cases. The table is generic, so a record with a name serves as the voice and
 * no sound is played.
 */
using Tarnwick.Desktop.Audio;

namespace Tarnwick.Desktop.Tests.Audio;

public class VoiceTableTests
{
    private sealed record Voice(string Name);

    [Fact]
    public void A_full_table_gives_the_oldest_one_shot_to_the_new_sound()
    {
        var table = new VoiceTable<Voice>(3);
        table.TryAdd(1, new Voice("music"), loop: true, out _);
        table.TryAdd(2, new Voice("shot-a"), loop: false, out _);
        table.TryAdd(3, new Voice("shot-b"), loop: false, out _);

        // Id 1 is older but loops, so the choice falls on id 2, the oldest one-shot. The displaced
        // voice is handed back through the out parameter, so the caller can still act on it.
        Assert.True(table.TryAdd(4, new Voice("shot-c"), loop: false, out var stolen));

        Assert.Equal("shot-a", stolen!.Name);
        // Sorted because the order in which the table lists its ids is not part of what is tested.
        Assert.Equal(new[] { 1, 3, 4 }, table.Ids.Order());
    }

    [Fact]
    public void Loops_are_never_cut_for_a_new_sound()
    {
        var table = new VoiceTable<Voice>(2);
        table.TryAdd(1, new Voice("music"), loop: true, out _);
        table.TryAdd(2, new Voice("wind"), loop: true, out _);

        // With loops in both places there is nothing to displace: the new sound is refused, stolen
        // is null and the table stays as it was.
        Assert.False(table.TryAdd(3, new Voice("shot"), loop: false, out var stolen));

        Assert.Null(stolen);
        Assert.Equal(2, table.Count);
    }

    [Fact]
    public void Finished_one_shots_are_released_and_loops_kept()
    {
        var table = new VoiceTable<Voice>(4);
        table.TryAdd(1, new Voice("music"), loop: true, out _);
        table.TryAdd(2, new Voice("done"), loop: false, out _);
        table.TryAdd(3, new Voice("playing"), loop: false, out _);

        // The predicate reports the music as finished too, so its survival shows that the loop
        // flag outweighs the predicate.
        var released = table.RemoveFinished(v => v.Name is "done" or "music");

        Assert.Equal(new[] { "done" }, released.Select(v => v.Name));
        Assert.Equal(new[] { 1, 3 }, table.Ids.Order());
    }
}
