using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes.Arena;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// What the arena's end views share: the result panel naming the challenge, the HUD's top bar hidden, and the
/// three ways on (again, the arena map, the main menu).
/// </summary>
public abstract class ArenaResultView : GenericViews
{
    public GameObject? resultPanel;
    public Image? resultImage;
    public Text? missionNumber;
    public Button? restartButton;
    public Button? arenaButton;
    public Button? mainMenuButton;

    [NonSerialized] private bool wired;

    protected GameMenuWindowViewController? Window => GetComponentInParent<GameMenuWindowViewController>();

    protected override void OnCreated()
    {
        if (!wired)
        {
            wired = true;
            WireButton(restartButton, OnRestart);
            WireButton(arenaButton, OnArena);
            WireButton(mainMenuButton, OnMainMenu);
        }

        base.OnCreated();
    }

    /// <summary>Hides the top bar and shows the result panel with the challenge's name.</summary>
    protected void ShowResult(Sprite? picture = null)
    {
        if (Window?.GetView((int)GameViewsEnums.GameView) is GameView hud) hud.TopPanel?.SetActive(false);
        resultPanel?.SetActive(true);
        if (picture != null && resultImage != null) resultImage.Sprite = picture;
        if (missionNumber != null) missionNumber.Content = ChallengeName();
    }

    /// <summary>The running challenge's map name, as the selection card shows it.</summary>
    public static string ChallengeName()
    {
        var bundle = GameManager.Instance?.CurrentArenaLevel ?? ArenaBundle.None;
        return bundle is >= ArenaBundle.RandomTowers and < ArenaBundle.None ? ArenaMaps.Get(bundle).Map.Name : "";
    }

    protected void HideClose() => closeButton?.GameObject.SetActive(false);

    protected override void OnHidden()
    {
        resultPanel?.SetActive(false);
    }

    public void OnRestart() => BattleExits.Restart(Window);

    public void OnArena() => BattleExits.ToCampaignView(CampaignViewsEnum.MapArenaView);

    public void OnMainMenu() => BattleExits.ToMainMenu();

    protected void ShowButtons(bool value)
    {
        restartButton?.GameObject.SetActive(value);
        arenaButton?.GameObject.SetActive(value);
        mainMenuButton?.GameObject.SetActive(value);
    }
}
