/*
 * Pins down when toggles change value, when they fire OnValueChanged, and how a ToggleGroup keeps
 * its members exclusive. The group tests start from the Group helper, which returns settled
 * toggles and an empty log. They then click or set values and compare the log with the exact
 * events, in order.
 */
using Tarnwick.Platform.UI;

namespace Tarnwick.Platform.Tests.UI;

public class ToggleTests
{
    /// <summary>
    /// Builds a row of toggles T0, T1, T2 in one group, each writing entries such as "T1=True" to a
    /// shared log.
    /// </summary>
    private static (UiFixture F, Toggle[] T, ToggleGroup G, List<string> Log) Group(bool allowSwitchOff, int count = 3)
    {
        var f = new UiFixture();
        var group = f.Engine.CreateObject("Group", f.Canvas.GameObject).AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var log = new List<string>();
        var toggles = new Toggle[count];
        for (var i = 0; i < count; i++)
        {
            var t = f.Toggle($"T{i}", 100 + 200 * i, 100);
            t.Group = group;
            var name = t.Name;
            t.OnValueChanged.AddListener(v => log.Add($"{name}={v}"));
            toggles[i] = t;
        }
        // The step lets the group settle, and a strict group switches its first toggle on.
        // Clearing the log afterwards keeps such start-up events out of what the tests compare.
        f.Engine.Step(1);
        log.Clear();
        return (f, toggles, group, log);
    }

    [Fact]
    public void Changes_fire_from_code_and_from_clicks_but_not_without_notify()
    {
        var f = new UiFixture();
        var toggle = f.Toggle("Sound", 100, 100);
        var check = f.Panel("Check", 0, 0, 10, 10, toggle.GameObject);
        toggle.Checkmark = check;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        f.Engine.Step(1);

        toggle.IsOn = true;      // from code
        toggle.IsOn = true;      // no change, no event
        f.Click(toggle);         // click flips off
        toggle.SetIsOnWithoutNotify(true);
        // Four changes were tried and two reported: the repeated true changes nothing, and the
        // last one is silent although it does switch the toggle on.
        Assert.Equal(new[] { true, false }, seen);
        Assert.True(toggle.IsOn);
        Assert.Equal(1f, check.DrawColor.A);

        toggle.Interactable = false;
        f.Click(toggle);
        Assert.True(toggle.IsOn);
        toggle.IsOn = false; // code still works on a locked toggle
        Assert.Equal(new[] { true, false, false }, seen);
        Assert.Equal(0f, check.DrawColor.A);
    }

    [Fact]
    public void Switching_one_on_switches_the_others_off_each_firing()
    {
        var (f, t, _, log) = Group(allowSwitchOff: false);
        Assert.True(t[0].IsOn); // a group that may not be empty starts with its first toggle on

        f.Click(t[2]);
        Assert.Equal(new[] { false, false, true }, t.Select(x => x.IsOn));
        // The toggle being switched off reports before the one switched on, so listeners hear of
        // the loss first.
        Assert.Equal(new[] { "T0=False", "T2=True" }, log);

        log.Clear();
        t[1].IsOn = true;
        Assert.Equal(new[] { "T2=False", "T1=True" }, log);
    }

    [Fact]
    public void Without_switch_off_the_last_toggle_stays_on_and_still_reports_true()
    {
        var (f, t, _, log) = Group(allowSwitchOff: false);
        f.Click(t[0]);
        Assert.True(t[0].IsOn);
        // The click cannot empty a strict group, yet it still fires an event carrying the
        // unchanged value.
        Assert.Equal(new[] { "T0=True" }, log);
    }

    [Fact]
    public void With_switch_off_the_last_toggle_turns_off_and_all_can_be_cleared()
    {
        var (f, t, g, log) = Group(allowSwitchOff: true);
        Assert.False(g.AnyTogglesOn());
        f.Click(t[1]);
        f.Click(t[1]);
        Assert.False(g.AnyTogglesOn());
        Assert.Equal(new[] { "T1=True", "T1=False" }, log);

        var (_, strict, strictGroup, strictLog) = Group(allowSwitchOff: false);
        // Strictness limits clicks, not this call: it empties the group, and one event fires
        // because T0 alone was on.
        strictGroup.SetAllTogglesOff();
        Assert.DoesNotContain(strict, x => x.IsOn);
        Assert.Equal(new[] { "T0=False" }, strictLog);
    }

    [Fact]
    public void Without_notify_the_group_still_stays_exclusive_but_fires_nothing()
    {
        var (_, t, _, log) = Group(allowSwitchOff: false);
        t[2].SetIsOnWithoutNotify(true);
        Assert.Equal(new[] { false, false, true }, t.Select(x => x.IsOn));
        Assert.Empty(log);
    }
}
