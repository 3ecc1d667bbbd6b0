/*
 * Prices a full resupply every frame and starts it on request. Update refreshes the label and the
 * button's state from Resupply.TotalPrice, while a click and the R key both end in Press.
 */
using System.Globalization;
using Tarnwick.Game.Battle;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Insight;

/// <summary>The HUD's "resupply all" (key R): shows the ammunition it would take before it is pressed.</summary>
public class ResupplyButton : Component
{
    public Button? button;
    public Text? price;

    protected override void Start()
    {
        button?.OnClick.AddListener(Press);
    }

    protected override void Update()
    {
        var inBattle = Engine.Scene.Get<ResourcesManager>() != null;
        var total = inBattle ? Resupply.TotalPrice(Engine) : 0;
        if (price != null) price.Content = total.ToString(CultureInfo.InvariantCulture);
        // The stock need not cover the whole price: a total of 40 with 5 in stock still enables
        // the button.
        if (button != null) button.Interactable = total > 0 && (ResourcesManager.Instance?.Ammo ?? 0) > 0;
        if (inBattle && Engine.Input.GetKeyDown(Key.R) && !BattleCover.IsCovered(Engine)) Press();
    }

    public void Press()
    {
        if (Engine.Scene.Get<ResourcesManager>() == null) return;
        Resupply.All(Engine);
    }
}
