/*
 * Checks where references between components lead after a template is instantiated: to parts of
 * the same copy, with the template's own state left alone. Both tests build a template on the
 * fixture's engine, place two copies under one canvas and step a frame. They then act on the first
 * copy and compare it with the second.
 */
using Tarnwick.Platform.UI;

namespace Tarnwick.Platform.Tests.UI;

public class TemplateTests
{
    private sealed class CloseView : Component
    {
        public int Closed;
        public void Close() => Closed++;
    }

    [Fact]
    public void A_button_in_a_template_calls_the_copy_of_the_component_it_was_bound_to()
    {
        var f = new UiFixture();
        var template = f.Engine.CreateTemplate("Window");
        template.AddComponent<RectTransform>().Stretch();
        var view = template.AddComponent<CloseView>();
        var closeObj = f.Engine.CreateObject("CloseButton", template);
        closeObj.AddComponent<RectTransform>().Place(new(100, 100), new(200, 80));
        closeObj.AddComponent<Image>();
        var close = closeObj.AddComponent<Button>();
        close.OnClick.AddListener(view.Close);
        var outside = 0;
        close.OnClick.AddListener(() => outside++); // captures a local: stays as it is

        var first = f.Engine.Instantiate(template, f.Canvas.GameObject);
        var second = f.Engine.Instantiate(template, f.Canvas.GameObject);
        // Both copies stretch over the same canvas, so their buttons lie at the same spot. Hiding
        // the second leaves the click, which goes by screen position, just one button to hit.
        second.SetActive(false);
        f.Engine.Step(1);

        f.Click(first.Find("CloseButton")!.GetComponent<Button>()!);

        Assert.Equal(1, first.GetComponent<CloseView>()!.Closed);
        Assert.Equal(0, second.GetComponent<CloseView>()!.Closed);
        Assert.Equal(0, view.Closed);
        Assert.Equal(1, outside);
        Assert.Equal(2, close.OnClick.ListenerCount); // the template's own list is untouched
    }

    [Fact]
    public void Toggles_in_a_copied_template_join_the_copy_of_their_group()
    {
        var f = new UiFixture();
        var template = f.Engine.CreateTemplate("Speeds");
        template.AddComponent<RectTransform>().Stretch();
        var group = template.AddComponent<ToggleGroup>();
        for (var i = 0; i < 2; i++)
        {
            var o = f.Engine.CreateObject($"Speed{i}", template);
            // Toggles of 100 pixels set 200 apart do not overlap: x is 100 for Speed0 and 300 for
            // Speed1.
            o.AddComponent<RectTransform>().Place(new(100 + 200 * i, 100), new(100, 100));
            o.AddComponent<Image>();
            o.AddComponent<Toggle>().Group = group;
        }
        var a = f.Engine.Instantiate(template, f.Canvas.GameObject);
        var b = f.Engine.Instantiate(template, f.Canvas.GameObject);
        f.Engine.Step(1);

        var a1 = a.Find("Speed1")!.GetComponent<Toggle>()!;
        a1.IsOn = true;
        Assert.False(a.Find("Speed0")!.GetComponent<Toggle>()!.IsOn);
        // Speed0 is on in both copies after the first step. If the copies shared one group,
        // switching on Speed1 in the first would have cleared this one too.
        Assert.True(b.Find("Speed0")!.GetComponent<Toggle>()!.IsOn);
        Assert.Same(a.GetComponent<ToggleGroup>(), a1.Group);
    }
}
