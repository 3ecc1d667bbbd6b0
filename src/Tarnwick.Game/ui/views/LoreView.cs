/*
 * Runs a lore book in which one number, currentItem, counts the pages of both picture books. A
 * book button goes through BookSequence, which plays a clip and waits, while a bookmark goes
 * through JumpTo, which opens its section without that wait; for invaders and towers both end in
 * ToBook. Turning a page goes through TurnTo, which switches books where they meet and then lets
 * ChangeContaintLoreView fill the page. OpenedBook holds the open section and steers the bookmark
 * colours, the page numbers and the arrow keys. Frames are hidden by ToggleFirstPage before
 * ActivateBook shows one, and that order must be kept.
 */
using System.Collections;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// The Tuskarium: a title page with four books (invaders, towers, the complete story, credits). Items 0..3
/// are the invaders, 4..7 the towers, 8 the ammo factory; the invaders' book runs into the towers' book.
/// </summary>
public class LoreView : GenericViews, IEscapeBack, Battle.ILoreBook
{
    public static readonly int LastEnemyItem = Kinds.InvaderCount - 1;
    /// <summary>
    /// With four invaders and four towers LastEnemyItem is 3 and this is 3 + 4 + 1 = 8; the extra
    /// one is the factory's page.
    /// </summary>
    public static readonly int LastItem = LastEnemyItem + Kinds.TowerCount + 1;

    /// <summary>
    /// Indexed directly by the invader's item number, so it needs an entry for each invader: item 2
    /// reads POISON TOWER. The invaders' text and picture lists are read through At and may be
    /// shorter.
    /// </summary>
    public static readonly string[] DangerousTowerNames = { "CANNON TOWER", "ARROW TOWER", "POISON TOWER", "TESLA TOWER" };

    /// <summary>
    /// The lists of pictures, texts, displays and page numbers are indexed by item number, not by
    /// place within a book: the first tower's title is at index 4, and its display in
    /// TowersAnimation is at index 4 too.
    /// </summary>
    public List<Sprite?> loreImages = new();
    public List<string> loreTitleTexts = new();
    public List<string> loreContaintTexts = new();
    public List<Sprite?> towerImagesTitleRef = new();
    public List<GameObject?> TowersAnimation = new();
    public List<GameObject?> PageNumbers = new();
    public List<GameObject?> enemySkeletonDisplays = new();
    public List<Sprite?> dangerTowersImages = new();
    public List<string> dangerTowersInfo = new();

    public LoreViews OpenedBook = LoreViews.None;
    public int currentItem;

    public GameObject? FirstBook;
    public GameObject? EnemiesBook;
    public GameObject? TowersBook;
    public GameObject? StoryBook;
    public GameObject? CreditsBook;
    public GameObject? LastBooks;
    public List<GameObject?> BookButtons = new();
    public Button? backButton;
    public List<Sprite?> BackButtons = new();
    public Button? enemiesButton;
    public Button? towersButton;
    public Button? campaignStoryButton;
    public Button? creditsButton;
    public Button? NextEnemies;
    public Button? PreviousEnemies;
    public Button? NextTowers;
    public Button? PreviousTowers;

    public Text? enemyName;
    public Text? infoEnemy;

    /// <summary>The invader's numbers from the game data, under its figure.</summary>
    public Text? enemyStats;
    public Image? dangerousTower;
    public Text? dangerousTowerName;
    public Text? dangerousTowerInfo;

    public Text? towerName;
    public Text? infoTower;
    public Image? towerImage;
    public Image? towerTitleImage;
    public Text? rangeText;
    public Text? speedText;
    public Text? damageText;
    public Text? splashText;
    public Text? rangeValue;
    public Text? speedValue;
    public Text? damageValue;
    public Text? splashValue;
    public GameObject? NormalStats;
    public GameObject? StatsForFactory;

    /// <summary>A bookmark on the book's top edge: pressed, it opens its section.</summary>
    public sealed record Bookmark(LoreViews Section, Button Button, Text? Label);

    /// <summary>The bookmarks, always shown; the open section's label is gold.</summary>
    public List<Bookmark> Bookmarks = new();

    /// <summary>The numerals I, II, III under a tower's three levels (not on the factory's page).</summary>
    public GameObject? LevelNumerals;

    public GameObject? TopPanel;
    public bool isCampaign;
    public Color NormalColor = new(45 / 255f, 13 / 255f, 0f, 1f);
    public Color HighlightColor = new(191 / 255f, 34 / 255f, 34 / 255f, 1f);

    /// <summary>The view's own player: the tower displays' animations.</summary>
    public Animation? Anim;

    /// <summary>
    /// The content last shown by ActivateBook, kept so that ToTuskariumFirstPage can hide it again.
    /// </summary>
    [NonSerialized] private GameObject? currentContent;

    /// <summary>True while the invaders' or the towers' book is open.</summary>
    public bool IsTurningPages => OpenedBook is LoreViews.Enemies or LoreViews.Towers;

    int Battle.ILoreBook.Page => currentItem;

    protected override void OnCreated()
    {
        // This handler lasts only until the title page or a book is first shown; from then on
        // ToTuskariumFirstPage and ActivateBook replace the back button's handlers.
        backButton?.OnClick.AddListener(ToTuskariumFirstPage);
        enemiesButton?.OnClick.AddListener(() => StartCoroutine(BookSequence(LoreViews.Enemies)));
        towersButton?.OnClick.AddListener(() => StartCoroutine(BookSequence(LoreViews.Towers)));
        campaignStoryButton?.OnClick.AddListener(() => StartCoroutine(BookSequence(LoreViews.CompleteStory)));
        creditsButton?.OnClick.AddListener(() => StartCoroutine(BookSequence(LoreViews.Credits)));
        foreach (var b in new[] { enemiesButton, towersButton, campaignStoryButton, creditsButton })
            b?.OnClick.AddListener(() => Play(InterfaceSoundCollection.PickUpBooks));
        backButton?.OnClick.AddListener(() => Play(InterfaceSoundCollection.ButtonExit));
        NextEnemies?.OnClick.AddListener(ToNextLoreView);
        NextTowers?.OnClick.AddListener(ToNextLoreView);
        PreviousEnemies?.OnClick.AddListener(ToBackLoreView);
        PreviousTowers?.OnClick.AddListener(ToBackLoreView);
        // The page turners start hidden; ShowPageTurners brings out the right ones once a page is
        // filled.
        foreach (var b in new[] { NextEnemies, PreviousEnemies, NextTowers, PreviousTowers }) b?.GameObject.SetActive(false);
        foreach (var mark in Bookmarks)
        {
            var section = mark.Section;
            mark.Button.OnClick.AddListener(() => JumpTo(section));
        }
        base.OnCreated();
        currentItem = 0;
    }

    private static void Play(InterfaceSoundCollection sound) => SoundManager.Instance?.PlayInterfaceSound(sound);

    public override void Open()
    {
        // Read on every opening, because the same view serves the menu and the campaign map. It
        // picks the book clips and decides where ToBackButtonPressed leads; OnHidden clears it.
        isCampaign = GUIManager.Instance?.currWindow == Windows.CampainWindow;
        standardViewFrame?.SetActive(false);
        ToTuskariumFirstPage();
        base.Open();
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (closeButton != null)
        {
            // The handlers are cleared first, since this runs at every showing: otherwise each
            // showing would add one more exit and one more sound to a single press.
            closeButton.OnClick.RemoveAllListeners();
            closeButton.OnClick.AddListener(ToBackButtonPressed);
            closeButton.OnClick.AddListener(() => Play(InterfaceSoundCollection.Buttons));
        }
        TopPanel?.SetActive(false);
    }

    protected override void OnHidden()
    {
        TopPanel?.SetActive(true);
        isCampaign = false;
    }

    /// <summary>Leaves the book for the menu or the map it was opened from.</summary>
    public void ToBackButtonPressed()
    {
        if (!isCampaign)
        {
            GUIManager.ShowMainMenuWindow()?.Open((int)MainMenuViewsEnum.MainMenuView);
            return;
        }
        var c = GUIManager.ShowCampaignWindow();
        if (c == null) return;
        // A negative result means there is no map to open; the campaign window is still shown, and
        // its toggle and chains are still reset.
        var map = MenuCampaignView.MapOfMode();
        if (map >= 0) c.Open(map);
        c.SetToggleToFalse();
        c.ActivateChains(false);
    }

    /// <summary>The title page with the book buttons; back leaves the book from here.</summary>
    public void ToTuskariumFirstPage()
    {
        SetBackPicture(0);
        OpenedBook = LoreViews.Tuskarium;
        // The content must be hidden by hand: ToggleFirstPage(true) below turns all book frames
        // on, and content left active inside one would show on the title page.
        if (currentContent != null && currentContent.ActiveSelf) currentContent.SetActive(false);
        HidePageNumbers();
        if (backButton != null)
        {
            // The back button has one job at a time. Here it leaves the lore book, inside a book
            // it returns to this page, and clearing the handlers keeps both from running on one
            // press.
            backButton.OnClick.RemoveAllListeners();
            backButton.OnClick.AddListener(() => Play(InterfaceSoundCollection.ButtonExit));
            backButton.OnClick.AddListener(ToBackButtonPressed);
        }
        ToggleFirstPage(true);
    }

    /// <summary>
    /// The title page is made of all the book frames together. Passing false therefore also hides
    /// the frame of a book that is open, which is why callers run ActivateBook afterwards and not
    /// before. The image is switched along with the object, so ActivateBook has to enable both
    /// again.
    /// </summary>
    public void ToggleFirstPage(bool value)
    {
        foreach (var b in BookButtons) b?.SetActive(value);
        foreach (var book in Books)
        {
            if (book == null) continue;
            book.SetActive(value);
            var image = book.GetComponent<Image>();
            if (image != null) image.Enabled = value;
        }
    }

    private IEnumerable<GameObject?> Books => new[] { FirstBook, EnemiesBook, TowersBook, StoryBook, CreditsBook, LastBooks };

    /// <summary>Opens one book: its second child is its content; back now leads to the title page.</summary>
    public void ActivateBook(GameObject? book)
    {
        if (book == null) return;
        book.SetActive(true);
        var image = book.GetComponent<Image>();
        if (image != null) image.Enabled = true;
        if (book.Children.Count > 1)
        {
            // A book with fewer than two children has no content to show, and currentContent then
            // keeps its former value.
            currentContent = book.Children[1];
            currentContent.SetActive(true);
        }
        // The page numbers sit on the book's frame: a number left from another section must not stay.
        HidePageNumbers();
        if (backButton != null)
        {
            backButton.GameObject.SetActive(true);
            backButton.OnClick.RemoveAllListeners();
            backButton.OnClick.AddListener(() => Play(InterfaceSoundCollection.ButtonExit));
            backButton.OnClick.AddListener(ToTuskariumFirstPage);
        }
        SetBackPicture(1);
    }

    private void HidePageNumbers()
    {
        foreach (var p in PageNumbers) p?.SetActive(false);
    }

    /// <summary>A bookmark: straight to its section from wherever the book is open.</summary>
    public void JumpTo(LoreViews section)
    {
        // A press on the bookmark of the open section does nothing, so the page being read is not
        // reset. The story is the exception and can be started again.
        if (section == OpenedBook && section != LoreViews.CompleteStory) return;
        SoundManager.Instance?.PlayInterfaceSound(section == LoreViews.Tuskarium ? InterfaceSoundCollection.ChangePageBook : InterfaceSoundCollection.PickUpBooks);
        // The title page has no entry in bookSequences, so no clip plays for it. The delay in the
        // entry is not used here: the section opens while the clip is starting.
        if (bookSequences.TryGetValue(section, out var clips)) WindowAnimation?.PlayFromStart(isCampaign ? clips.Campaign : clips.Main);
        // Going through the title page hides the former section's content and resets the back
        // button. For the Tuskarium bookmark this is the whole job, as the switch has no case for
        // it.
        ToTuskariumFirstPage();
        switch (section)
        {
            case LoreViews.Enemies:
                ToEnemyPage(true);
                break;
            case LoreViews.Towers:
                ToTowersPage(true);
                break;
            case LoreViews.CompleteStory:
                Story.StoryController.Instance?.OpenCompleteStoryLoreView();
                OpenedBook = LoreViews.CompleteStory;
                break;
            case LoreViews.Credits:
                ToggleFirstPage(false);
                ActivateBook(CreditsBook);
                OpenedBook = LoreViews.Credits;
                break;
        }
    }

    private void ShowOpenBookmark()
    {
        foreach (var mark in Bookmarks)
            if (mark.Label != null) mark.Label.Color = mark.Section == OpenedBook ? Scenes.UiBuilder.Gold : Scenes.UiBuilder.TextLight;
    }

    /// <summary>
    /// Index 0 is the title page's picture and 1 the one used inside a book. A short list or an
    /// empty entry leaves the present picture in place. The child named Icon is preferred, then the
    /// button's own image.
    /// </summary>
    private void SetBackPicture(int index)
    {
        if (backButton == null || index >= BackButtons.Count || BackButtons[index] == null) return;
        var icon = backButton.GameObject.Find("Icon")?.GetComponent<Image>() ?? backButton.Image;
        if (icon != null) icon.Sprite = BackButtons[index];
    }

    /// <summary>
    /// The clip names for the menu and the campaign window, and the seconds BookSequence waits
    /// before it opens the book. BookSequence indexes this directly, so a section with a book
    /// button needs an entry.
    /// </summary>
    private static readonly Dictionary<LoreViews, (string Main, string Campaign, float Delay)> bookSequences = new()
    {
        [LoreViews.Enemies] = ("EnemiesBookAnimation", "EnemiesBookCampaignAnimation", 0.36f),
        [LoreViews.Towers] = ("TowersViewAnimation", "TowersBookCampaignAnimation", 0.37f),
        [LoreViews.CompleteStory] = ("StoryBookAnimation", "StoryBookCampaignAnimation", 0.36f),
        [LoreViews.Credits] = ("CreditsBookAnimation", "CreditsBookCampaignAnimation", 0.37f),
    };

    /// <summary>The book is taken from the shelf, then opened.</summary>
    private IEnumerator BookSequence(LoreViews book)
    {
        var (main, campaign, delay) = bookSequences[book];
        WindowAnimation?.PlayFromStart(isCampaign ? campaign : main);
        // Hidden before the wait, so that no second book can be picked from these buttons while
        // the first is on its way.
        foreach (var b in BookButtons) b?.SetActive(false);
        yield return new WaitForSeconds(delay);
        switch (book)
        {
            case LoreViews.Enemies:
                ActivateBook(EnemiesBook);
                ToEnemyPage(true);
                break;
            case LoreViews.Towers:
                ToTowersPage(true);
                break;
            case LoreViews.CompleteStory:
                Story.StoryController.Instance?.OpenCompleteStoryLoreView();
                OpenedBook = LoreViews.CompleteStory;
                // The story plays over the title page, so its buttons are brought back here
                // instead of being left hidden as for the other books.
                foreach (var b in BookButtons) b?.SetActive(true);
                break;
            case LoreViews.Credits:
                ToggleFirstPage(false);
                ActivateBook(CreditsBook);
                OpenedBook = LoreViews.Credits;
                break;
        }
    }

    private Animation? WindowAnimation => GetComponentInParent<GenericWindows>()?.GetComponent<Animation>();

    public void ToEnemyPage(bool onStart) => ToBook(EnemiesBook, LoreViews.Enemies, 0, onStart);

    /// <summary>
    /// The first tower's item is LastEnemyItem + 1, written here as 4; the two must agree if the
    /// number of invaders changes.
    /// </summary>
    public void ToTowersPage(bool onStart) => ToBook(TowersBook, LoreViews.Towers, 4, onStart);

    private void ToBook(GameObject? book, LoreViews which, int item, bool onStart)
    {
        ToggleFirstPage(false);
        ActivateBook(book);
        OpenedBook = which;
        currentItem = item;
        // With false the book is open and currentItem is set, but the page keeps its old content
        // until something calls ChangeContaintLoreView.
        if (!onStart) return;
        CheckBackAndNextButton();
        ChangeContaintLoreView(currentItem);
    }

    public void ToNextLoreView() => TurnTo(currentItem + 1);

    public void ToBackLoreView() => TurnTo(currentItem - 1);

    private void TurnTo(int item)
    {
        // Steps past either end are ignored without a sound, so the first and last pages do not
        // wrap round.
        if (item < 0 || item > LastItem) return;
        currentItem = item;
        Play(InterfaceSoundCollection.ChangePageBook);
        // currentItem is set before this call because the check reads it. The page is filled after
        // it, because switching books hides the page numbers and changes OpenedBook, which decides
        // whether a number is shown. From item 3 to 4, the towers' book opens first and then gets
        // page 4.
        CheckBackAndNextButton();
        ChangeContaintLoreView(currentItem);
    }

    /// <summary>The two books meet between items 3 and 4: crossing reopens the other book.</summary>
    public void CheckBackAndNextButton()
    {
        if (currentItem == LastEnemyItem + 1) SwitchBook(TowersBook, LoreViews.Towers);
        else if (currentItem == LastEnemyItem) SwitchBook(EnemiesBook, LoreViews.Enemies);
    }

    private void SwitchBook(GameObject? book, LoreViews which)
    {
        // Returning to the title page first hides the other book's content; the frames it turns on
        // are hidden again by the next line before the new book is activated. OpenedBook comes
        // last, as the reset sets it to Tuskarium.
        ToTuskariumFirstPage();
        ToggleFirstPage(false);
        ActivateBook(book);
        OpenedBook = which;
    }

    public void ChangeContaintLoreView(int i)
    {
        // An empty picture list stops invader pages as well as tower pages, and whatever was on
        // the page stays.
        if (loreImages.Count == 0)
        {
            Log.LogError("Lore book has no pictures");
            return;
        }
        if (i < 0 || i > LastItem) return;
        if (i <= LastEnemyItem)
        {
            // One pass shows the wanted figure and hides the rest, so there is no need to remember
            // which one was showing.
            for (var k = 0; k < enemySkeletonDisplays.Count; k++) enemySkeletonDisplays[k]?.SetActive(k == i);
            if (dangerousTowerName != null) dangerousTowerName.Content = DangerousTowerNames[i];
            if (dangerousTowerInfo != null) dangerousTowerInfo.Content = At(dangerTowersInfo, i) ?? "";
            if (dangerousTower != null) dangerousTower.Sprite = At(dangerTowersImages, i);
            if (enemyName != null) enemyName.Content = At(loreTitleTexts, i) ?? "";
            if (infoEnemy != null) infoEnemy.Content = At(loreContaintTexts, i) ?? "";
            if (enemyStats != null) enemyStats.Content = EnemyNumbers((Data.EnemyType)i);
        }
        else
        {
            if (towerTitleImage != null) towerTitleImage.Sprite = At(towerImagesTitleRef, i);
            if (towerImage != null)
            {
                towerImage.Sprite = At(loreImages, i);
                // A tower without a picture has its image switched off, and a later page that has
                // one switches it on again.
                towerImage.Enabled = towerImage.Sprite != null;
            }
            LevelNumerals?.SetActive(i < LastItem);
            if (towerName != null) towerName.Content = At(loreTitleTexts, i) ?? "";
            if (infoTower != null) infoTower.Content = At(loreContaintTexts, i) ?? "";
            ResetTowersToIndex(i);
            ResetTowerPluses(i);
        }
        foreach (var p in PageNumbers) p?.SetActive(false);
        var inEnemies = OpenedBook == LoreViews.Enemies && i <= LastEnemyItem;
        var inTowers = OpenedBook == LoreViews.Towers && i > LastEnemyItem;
        // A number is shown only when the open book and the item belong together: item 4 with the
        // invaders' book still open gets none.
        if ((inEnemies || inTowers) && At(PageNumbers, i) is { } page) page.SetActive(true);
        ShowPageTurners(i);
    }

    /// <summary>The first invader has no previous page and the factory no next one.</summary>
    private void ShowPageTurners(int i)
    {
        PreviousEnemies?.GameObject.SetActive(i > 0 && i <= LastEnemyItem);
        // Stays on for item 3, because next leads on into the towers' book; in the same way
        // PreviousTowers stays on for item 4 and leads back.
        NextEnemies?.GameObject.SetActive(i <= LastEnemyItem);
        PreviousTowers?.GameObject.SetActive(i > LastEnemyItem);
        NextTowers?.GameObject.SetActive(i > LastEnemyItem && i < LastItem);
    }

    /// <summary>
    /// In item order from the first tower, with the factory last; the order has to match the tower
    /// pages.
    /// </summary>
    private static readonly string[] towerAnimations =
        { "ArcherTowerAnimation", "CannonTowerAnimation", "PoisonTowerAnimation", "TeslaTowerAnimation", "FactoryHouseAnimation" };

    public void ResetTowersToIndex(int i)
    {
        for (var k = 0; k < TowersAnimation.Count; k++) TowersAnimation[k]?.SetActive(k == i);
        // Item 4 gives 4 - 3 - 1 = 0, the archer's clip, and item 8 gives 4, the factory's. The
        // clip restarts whenever the page is filled.
        if (i > LastEnemyItem && i <= LastItem) Anim?.PlayFromStart(towerAnimations[i - LastEnemyItem - 1]);
    }

    // Range, speed, splash, damage per tower page; the flags mark what the tower is best at.
    private static readonly (string Range, string Speed, string Splash, string Damage, bool R, bool S, bool Sp, bool D)[] towerPluses =
    {
        ("+", "+++", "-", "+", false, true, false, false),
        ("++", "+", "+", "++", false, false, false, true),
        ("-", "-", "+++", "+++", false, false, true, true),
        ("+++", "-", "++", "+++", true, false, false, true),
    };

    public void ResetTowerPluses(int i)
    {
        NormalStats?.SetActive(true);
        StatsForFactory?.SetActive(false);
        // All colours go back to normal first, because Set only ever adds the highlight: without
        // this, the marks of the tower shown before would stay lit.
        foreach (var t in new[] { rangeText, speedText, damageText, splashText, rangeValue, speedValue, damageValue, splashValue })
            if (t != null) t.Color = NormalColor;
        foreach (var t in new[] { rangeValue, speedValue, damageValue, splashValue })
            if (t != null) t.Content = "+";
        // The factory has no row in towerPluses, so it must return before the lookup below.
        if (i == LastItem)
        {
            NormalStats?.SetActive(false);
            StatsForFactory?.SetActive(true);
            return;
        }
        if (i <= LastEnemyItem || i > LastItem) return;
        // Item 6 reads row 2: "-" for range and speed, "+++" for splash and damage, with the last
        // two highlighted.
        var row = towerPluses[i - LastEnemyItem - 1];
        Set(rangeText, rangeValue, row.Range, row.R);
        Set(speedText, speedValue, row.Speed, row.S);
        Set(splashText, splashValue, row.Splash, row.Sp);
        Set(damageText, damageValue, row.Damage, row.D);
    }

    private void Set(Text? label, Text? value, string marks, bool highlight)
    {
        if (value != null) value.Content = marks;
        if (!highlight) return;
        if (label != null) label.Color = HighlightColor;
        if (value != null) value.Color = HighlightColor;
    }

    /// <summary>Health, pace and worth of an invader as the data has them.</summary>
    private static string EnemyNumbers(Data.EnemyType type)
    {
        // Before the game data is there, the line under the figure is left empty.
        var enemies = GameManager.Instance?.Enemies;
        if (enemies == null) return "";
        var e = enemies.GetEnemy(type);
        var c = System.Globalization.CultureInfo.InvariantCulture;
        // The fixed culture keeps the decimal point the same in every language. Health is rounded
        // to a whole number and pace shows at most one decimal: a Speed of 0.05 reads as 2.5.
        return string.Create(c, $"Health {e.HealthMax:0}   Pace {e.Speed * 50:0.#}\nGold {e.GoldPerKill}   Village damage {e.DamageToOrc}");
    }

    /// <summary>
    /// An index outside the list gives the type's default, null for the sprites, texts and objects
    /// used here, so a short list leaves a blank instead of throwing.
    /// </summary>
    private static T? At<T>(List<T> list, int i) => i >= 0 && i < list.Count ? list[i] : default;

    /// <summary>Arrow keys turn the pages of the two picture books (a sideways drag is the swipe's).</summary>
    protected override void Update()
    {
        // The story plays over the title page; once it ends the title page is what is open.
        if (OpenedBook == LoreViews.CompleteStory && Story.StoryController.Instance?.completeStory.IsOpen != true)
            OpenedBook = LoreViews.Tuskarium;
        // Runs each frame after the story check above, so the gold label follows OpenedBook
        // whichever path changed it.
        ShowOpenBookmark();
        if (!IsTurningPages) return;
        var input = Engine.Input;
        var events = EventSystem.Instance;
        // A key the event system has already handled is left alone, so one press does not act
        // twice. At most one page is turned per frame, and right wins if both keys go down
        // together.
        if (input.GetKeyDown(Key.Right) && events?.IsKeyHandled(Key.Right) != true && currentItem < LastItem) ToNextLoreView();
        else if (input.GetKeyDown(Key.Left) && events?.IsKeyHandled(Key.Left) != true && currentItem > 0) ToBackLoreView();
    }

    /// <summary>Escape: out of a book to the title page, and from there out of the lore book.</summary>
    public bool EscapeBack()
    {
        if (backButton is { GameObject.ActiveInHierarchy: true } && backButton.IsInteractable())
        {
            // Runs whatever the back button holds at that moment, so Escape and a click always do
            // the same: back to the title page from a book, out of the lore book from the title
            // page.
            backButton.OnClick.Invoke();
            return true;
        }
        // Reached when the back button is missing, hidden or not interactable; the close button
        // then decides, and its result is passed on.
        return EscapeToBack.Press(closeButton);
    }
}
