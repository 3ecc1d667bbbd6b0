using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Insight;

/// <summary>The HUD's coverage-map button: shows or hides the map and stays in step with the H key.</summary>
public class CoverageToggle : Component
{
    public Toggle? toggle;

    protected override void Start()
    {
        toggle?.OnValueChanged.AddListener(on => Engine.Scene.Get<CoverageMap>()?.SetVisible(on));
    }

    protected override void Update()
    {
        var shown = Engine.Scene.Get<CoverageMap>()?.Visible ?? false;
        if (toggle != null && toggle.IsOn != shown) toggle.SetIsOnWithoutNotify(shown);
    }
}
