/*
 * Sells random towers on a build tile. Init replaces the click handlers of the build buttons; a
 * click draws a tower kind, builds it through Build, then rewires the new tower's own menu and
 * sets its level. In that menu the construction button swaps itself for the upgrade button, whose
 * click pays, draws another kind, destroys the old tower and rewires the replacement in the same
 * way. The shared state is previousTower, which ModifyTowerView sets and both the upgrade and the
 * delayed rewiring read.
 */
using Tarnwick.Game.Audio;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Arena;

/// <summary>
/// The random towers' build tile: the three build buttons cost 1, 2 and 3 gold and raise a tower of random kind
/// at level 1, 2 or 3; the rewired upgrade costs 1 and replaces the tower by a random one of the next level.
/// </summary>
public class TileRandomizer : TileBuild
{
    public const int UpgradePrice = 1;
    public const int RandomButtons = 3;

    /// <summary>
    /// For levels 1, 2 and 3 ModifyTowerView reads index 1, 2 and 2, the picture of the level to
    /// come. The index is clamped to this array's length only, so the other two must be at least as
    /// long.
    /// </summary>
    public Sprite?[] LevelsNormal = new Sprite?[3];
    public Sprite?[] LevelsPressed = new Sprite?[3];
    public Sprite?[] LevelsGray = new Sprite?[3];

    private GameObject? previousTower;
    private int randomNum;
    private int randomLevel;
    private int previousLevel;

    public override void Init() => NewListeners();

    public void NewListeners()
    {
        // A fresh array starts at zero, so only the slots of the random buttons get a price, 1 to
        // 3.
        TowerCost = new int[Kinds.TowerCount];
        for (var j = 0; j < buttonBuildTowers.Length; j++)
        {
            var button = buttonBuildTowers[j];
            if (button == null) continue;
            // Three prices, three levels: the fourth button has nothing to sell.
            if (j >= RandomButtons)
            {
                button.Enabled = false;
                button.GameObject.SetActive(false);
                coinsImages[j]?.GameObject.SetActive(false);
                coinsShadow[j]?.GameObject.SetActive(false);
                if (towersCostTexts[j] != null) towersCostTexts[j]!.Content = "";
                continue;
            }

            // Declared inside the loop so that each click handler keeps its own level; a captured
            // j would have moved on by the time of the click.
            var level = j + 1;
            // Clearing first means a repeated call does not make one click build twice.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() =>
            {
                RandomTowerNumber(level, level, level);
                if (TowerBuilt == null) return;
                Rewire(TowerBuilt, level);
                if (level > 1) RandomUpgrade(TowerBuilt, level);
            });
            button.Enabled = true;
            TowerCost[j] = level;
            if (towersCostTexts[j] != null) towersCostTexts[j]!.Content = level.ToString();
            coinsImages[j]?.GameObject.SetActive(true);
            coinsShadow[j]?.GameObject.SetActive(true);
        }
    }

    public void RandomTowerNumber(int min, int max, int cost)
    {
        randomNum = Engine.Rules.Range(0, Kinds.TowerCount);
        // The upper bound is exclusive, hence the + 1: with min and max both 2, the range is 2 to
        // 3 and the draw is 2.
        randomLevel = Engine.Rules.Range(min, max + 1);
        Build(randomNum, cost);
    }

    public void RandomUpgrade(GameObject tower, int level)
    {
        // A level 1 tower keeps the level it was built with.
        if (level <= 1) return;
        tower.GetComponent<TowerController>()?.SetCustomLevel((TowerLevel)level);
    }

    public void ModifyTowerView(GameObject tower, int level)
    {
        var view = tower.GetComponent<TowerView>();
        if (view == null) return;
        // Level 1 leads to 2 and level 2 to 3; level 3 stays at 3, so its upgrade swaps the tower
        // for another random one of level 3.
        var nextLevel = level >= 3 ? 3 : level + 1;
        Log.Log("Level: " + (TowerLevel)level + "\nNextLevel: " + nextLevel);
        var i = level > 2 ? level - 1 : level;
        i = Math.Clamp(i, 0, LevelsNormal.Length - 1);
        if (view.UpgradeButton is { } upgrade)
        {
            if (TowerView.PictureOf(upgrade) is { } picture && LevelsNormal[i] != null) picture.Sprite = LevelsNormal[i];
            upgrade.SpriteState = new SpriteState(null, LevelsPressed[i], null, LevelsGray[i]);
            // The upgrade button takes the construction button's place, because a click on the
            // latter hides it and shows the former.
            if (view.ConstructionButton != null
                && upgrade.GetComponent<RectTransform>() is { } to
                && view.ConstructionButton.GetComponent<RectTransform>() is { } from)
                to.AnchoredPosition = from.AnchoredPosition;
            upgrade.OnClick.RemoveAllListeners();
            upgrade.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons));
            upgrade.OnClick.AddListener(() => UpgradeRandom(view, nextLevel));
        }

        if (view.ConstructionButton is { } construction)
        {
            construction.OnClick.RemoveAllListeners();
            construction.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons));
            construction.OnClick.AddListener(() =>
            {
                SetNewPrice(view);
                RandomizerConstructionButton(view, true);
                view.RefreshAllButtons();
            });
        }

        // Marks this tower as the current one, the one the next upgrade will remove.
        previousTower = tower;
        previousLevel = level;
    }

    // The new tower wires its own menu when it starts, after this click; the menu is rewired again once it
    // has, so its own upgrade and sell never run on a random tower.
    private void Rewire(GameObject tower, int level)
    {
        ModifyTowerView(tower, level);
        if (tower.GetComponent<TowerView>() is { } view) view.StartCoroutine(RewireAfterStart(tower, level));
    }

    private System.Collections.IEnumerator RewireAfterStart(GameObject tower, int level)
    {
        yield return null;
        // During the frame's wait the tower may have been destroyed or replaced; rewiring an
        // outdated one would point previousTower back at it.
        if (!tower.IsDestroyed && previousTower == tower) ModifyTowerView(tower, level);
    }

    private void UpgradeRandom(TowerView view, int nextLevel)
    {
        // Held before building, since Rewire below overwrites previousTower with the new tower.
        var old = previousTower;
        // The price is checked here too: a key or a stale panel must not raise a tower the gold cannot pay.
        if (TowerManager.Instance is { } towers && !towers.CheckCost(view.UpgradeCost)) return;
        RandomTowerNumber(nextLevel, nextLevel, view.UpgradeCost);
        if (old != null && old != TowerBuilt) Engine.DestroyImmediate(old);
        if (TowerBuilt == null) return;
        Rewire(TowerBuilt, nextLevel);
        RandomUpgrade(TowerBuilt, nextLevel);
    }

    public void SetNewPrice(TowerView view)
    {
        view.UpgradeCost = UpgradePrice;
        if (view.UpgradeText != null) view.UpgradeText.Content = UpgradePrice.ToString();
        view.UpdateTowerValues(TowerLevel.Level1, TowerLevelRestrict.Level3, UpgradePrice, 0, view.AmmoMissing);
        if (view.UpgradeButton != null)
        {
            view.UpgradeButton.Enabled = true;
            view.UpgradeButton.Interactable = true;
        }

        if (view.SellButton != null)
        {
            view.SellButton.Enabled = false;
            view.SellButton.Interactable = false;
            // Hiding the object is what lasts: RandomizerConstructionButton, called next, turns
            // the button's flags back on but leaves its object inactive.
            view.SellButton.GameObject.SetActive(false);
        }
    }

    public void RandomizerConstructionButton(TowerView view, bool condition)
    {
        view.ConstructionButton?.GameObject.SetActive(!condition);
        view.UpgradeButton?.GameObject.SetActive(condition);
        if (view.SellButton != null)
        {
            view.SellButton.Enabled = true;
            view.SellButton.Interactable = true;
        }
    }
}
