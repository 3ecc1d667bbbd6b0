/*
 * Drives one page of the spell screen, switching between an information side and a purchase
 * confirmation side. SpellView calls Show, which looks up the spell's progress by Name and wires
 * the buttons on first use. The upgrade button opens the confirmation through
 * ActivateSpellUpgrade, and the confirm button runs Upgrade, which buys the rank and then calls
 * back into SpellView to refresh the balance and the arrows. Rank, price and balance are read
 * afresh at each update, so UpdatePictures must run after anything that changes them.
 */
using System.Globalization;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>One spell of the spell screen: its picture by rank, a description, and the purchase of the next rank.</summary>
public class SpellPage : Component
{
    public string NameText = "";
    public new SpellName Name;
    public Sprite?[] rankSprites = new Sprite?[Kinds.SpellRanks];
    /// <summary>0 upgrade not possible, 1 possible, 2 confirm affordable, 3 confirm unaffordable.</summary>
    private Sprite?[] upgradeButtonSprites = new Sprite?[4];
    public GameObject? SpellInfoObject;
    public GameObject? SpellUpgradeCost;
    public Text? SpellUpgradeCostText;
    public Image? SpellImage;
    public Button? UpgradeButton;
    public Button? ConfirmButton;
    public Button? CloseButton;
    public Text? Title;
    public Text? TextContext;
    public Text? RankText;

    [NonSerialized] public SpellUnlocked? Spell;
    [NonSerialized] private SpellView? spellView;
    [NonSerialized] private bool wired;

    private UserGame? User => GameManager.Instance?.UserGame;

    public void Show(SpellView view)
    {
        spellView = view;
        GameObject.SetActive(true);
        // Looked up at each Show, so the page follows the current user's data; without a user
        // Spell is null and Rank reads as 0.
        Spell = User?.ProgressCampain.Spells[(int)Name];
        if (!wired)
        {
            wired = true;
            CloseButton?.OnClick.AddListener(() => ActivateSpellUpgrade(false));
            UpgradeButton?.OnClick.AddListener(() => ActivateSpellUpgrade(true));
            ConfirmButton?.OnClick.AddListener(Upgrade);
            // Added after the action listeners, so the click sound is a second listener on the
            // same three buttons.
            foreach (var b in new[] { CloseButton, UpgradeButton, ConfirmButton })
                b?.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons));
        }
        SpellInfoObject?.SetActive(true);
        // The confirmation must be hidden before UpdatePictures, which reads IsConfirmShown to
        // decide whether the upgrade button is usable.
        SpellUpgradeCost?.SetActive(false);
        UpdatePictures();
        UpdateTitle();
    }

    public void Hide() => GameObject.SetActive(false);

    private int Rank => Spell?.Rank ?? 0;

    /// <summary>
    /// The cost is looked up by the current rank, so the result changes as soon as a rank is
    /// bought. It is 0 until Show has supplied the view.
    /// </summary>
    public int NextPrice() => spellView?.Cost.Next(Name, Rank) ?? 0;

    public bool IsConfirmShown => SpellUpgradeCost is { ActiveSelf: true };

    public void UpdatePictures()
    {
        var price = NextPrice();
        var balance = User?.Medallions ?? 0;
        if (UpgradeButton != null)
        {
            SetSprite(UpgradeButton, Rank < Kinds.SpellRanks ? 1 : 0);
            UpgradeButton.Interactable = !IsConfirmShown && Rank < Kinds.SpellRanks;
        }
        if (ConfirmButton != null)
        {
            SetSprite(ConfirmButton, balance >= price ? 2 : 3);
            ConfirmButton.Interactable = balance >= price && Rank < Kinds.SpellRanks;
        }
        // Ranks 0 and 1 share the first picture, told apart by the grey tint below; rank 3 uses
        // index 2.
        if (SpellImage != null) SpellImage.Sprite = rankSprites[Rank == 0 ? 0 : Rank - 1];
        if (SpellImage != null) SpellImage.Color = Rank == 0 ? new Color(0.45f, 0.42f, 0.4f) : Color.White;
        if (RankText != null)
            RankText.Content = Rank == 0 ? "Not learned yet" : Rank >= Kinds.SpellRanks ? "Rank IV: mastered" : $"Rank {GetRankWithRomanLetters()}";
    }

    private void SetSprite(Button b, int index)
    {
        if (index < upgradeButtonSprites.Length && upgradeButtonSprites[index] != null && b.GameObject.Find("Icon")?.GetComponent<Image>() is { } icon)
            icon.Sprite = upgradeButtonSprites[index];
    }

    /// <summary>
    /// Only opening can be refused; closing goes through even offline. The side is switched before
    /// UpdatePictures, and focus then moves to confirm if it can be pressed, otherwise to close, or
    /// back to the upgrade button when closing.
    /// </summary>
    public void ActivateSpellUpgrade(bool value)
    {
        if (value && spellView?.Refused() == true) return;
        if (SpellUpgradeCostText != null) SpellUpgradeCostText.Content = NextPrice().ToString(CultureInfo.InvariantCulture);
        SpellInfoObject?.SetActive(!value);
        SpellUpgradeCost?.SetActive(value);
        UpdatePictures();
        (value ? ConfirmButton?.IsInteractable() == true ? ConfirmButton : CloseButton : UpgradeButton)?.Select();
    }

    public void Upgrade()
    {
        var user = User;
        // The conditions are checked again here because the connection may have dropped since the
        // confirmation opened. Refused comes last, so its message appears only when a purchase was
        // otherwise possible.
        if (user == null || Spell == null || Rank >= Kinds.SpellRanks || spellView?.Refused() == true) return;
        // Read before ModifySpell, since the price depends on the rank held now.
        var price = NextPrice();
        if (user.Medallions < price) return;
        user.ModifySpell(Name, (byte)price);
        spellView?.UpdateMedallions();
        AchievementsManager.Instance?.RegisterEvent(AchievementName.apprentice);
        ActivateSpellUpgrade(false);
        UpdateTitle();
        // Learning a spell can open the way to the next page, because SpellView.CanGoNext looks at
        // the ranks.
        spellView?.UpdateArrows();
    }

    private void UpdateTitle()
    {
        // An unlearned spell has no rank to show: its title is the name alone, beside "Not learned yet".
        if (Title != null) Title.Content = Rank == 0 ? NameText : NameText + " " + GetRankWithRomanLetters();
    }

    public string GetRankWithRomanLetters() => Rank switch
    {
        1 => "I",
        2 => "II",
        3 => "III",
        _ => "IV",
    };
}
