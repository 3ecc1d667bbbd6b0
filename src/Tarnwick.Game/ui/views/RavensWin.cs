using System.Globalization;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The shop's thank-you panel for a reward; a press anywhere returns to the shop.</summary>
public class RavensWin : Component
{
    public const string DefaultText = "Thank you for spreading the world about the vannik invaders!";

    public Text? WinValue;
    public GameObject? ShopViewPanel;
    public Text? WinText;

    protected override void OnEnable()
    {
        if (WinText != null) WinText.Content = DefaultText;
    }

    // Shows ravens won by invites; no invite is answered in the offline game.
    public void OpenWinPanel(int WinRavens, string? winText)
    {
        GameObject.SetActive(true);
        ShopViewPanel?.SetActive(false);
        if (WinValue != null) WinValue.Content = WinRavens.ToString(CultureInfo.InvariantCulture);
        if (!string.IsNullOrEmpty(winText) && WinText != null) WinText.Content = winText;
    }

    protected override void Update()
    {
        if (!Engine.Input.GetMouseButtonDown(0)) return;
        GameObject.SetActive(false);
        ShopViewPanel?.SetActive(true);
    }
}
