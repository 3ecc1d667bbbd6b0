using System.Numerics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Platform.UI;

/// <summary>
/// A choice among <see cref="Options"/>, shown in <see cref="CaptionText"/>. A click (or Enter/Space) opens
/// the list: an object "Dropdown List" with one button "Item i" per option (label child "Item Label"), placed
/// under the drop-down (above it when there is no room below) in the root canvas, drawn over everything, with
/// a clear "Blocker" under it over the whole screen. A click on an item picks it; a click elsewhere (on the
/// blocker) or Escape closes the list. While it is open the keyboard moves among its items only.
/// </summary>
public sealed class Dropdown : Selectable
{
    /// <summary>Sorting order of the open list's canvas; the blocker sits one below.</summary>
    public const int ListSortingOrder = 30000;

    private int value;

    /// <summary>The choices, in order; <see cref="Value"/> indexes them.</summary>
    public List<string> Options = new();
    /// <summary>Shows the chosen option.</summary>
    public Text? CaptionText;
    /// <summary>Called with the new index when the choice changes.</summary>
    public UiEvent<int> OnValueChanged = new();

    /// <summary>Height of an item in reference pixels; 0 uses the drop-down's own height.</summary>
    public float ItemHeight;

    /// <summary>Font size of the items; 0 uses the caption's.</summary>
    public int ItemFontSize;

    /// <summary>Background of the open list; none draws a plain box.</summary>
    public Sprite? ListSprite;
    /// <summary>Tint of the open list's background.</summary>
    public Color ListColor = new(0.12f, 0.09f, 0.07f, 0.95f);
    /// <summary>Background of each item; none draws a plain box.</summary>
    public Sprite? ItemSprite;
    /// <summary>Tint of an item's background.</summary>
    public Color ItemColor = new(1f, 1f, 1f, 0f);
    /// <summary>Tint of the chosen item's background.</summary>
    public Color SelectedItemColor = new(1f, 0.85f, 0.5f, 0.35f);
    /// <summary>Colour of the items' labels.</summary>
    public Color ItemTextColor = Color.White;

    [NonSerialized] private GameObject? list;
    [NonSerialized] private GameObject? blocker;

    /// <summary>
    /// The chosen option's index; setting it shows it and calls <see cref="OnValueChanged"/> when it changes.
    /// </summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>True while the list is open.</summary>
    public bool IsExpanded => list.IsAlive();

    /// <summary>The open list, or null.</summary>
    public GameObject? ListObject => IsExpanded ? list : null;

    private void Set(int v, bool notify)
    {
        v = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        var changed = v != value;
        value = v;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    /// <summary>Adds choices at the end and refreshes the caption.</summary>
    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    /// <summary>Writes the chosen option (or nothing, past the end) into the caption.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText.IsAlive()) CaptionText!.Content = value < Options.Count ? Options[value] : "";
    }

    /// <inheritdoc/>
    public override void OnPointerClick(PointerEventData e) => Show();

    /// <inheritdoc/>
    protected internal override bool OnSubmit()
    {
        Show();
        return true;
    }

    /// <summary>
    /// Opens the list, unless it is open already, the drop-down cannot be used, or it is outside a canvas.
    /// </summary>
    public void Show()
    {
        if (IsExpanded || !IsActiveAndEnabled || !IsInteractable()) return;
        var root = Canvas.RootCanvasOf(GameObject);
        if (root == null) return;
        var ui = UiScene.Of(Engine);
        ui.OpenDropdown?.Hide();

        var k = RectTransform.RootScaleOf(GameObject);
        var screen = RectTransform.ScreenRectOf(GameObject);
        var box = new Rect(screen.X / k, screen.Y / k, screen.Width / k, screen.Height / k);
        var itemHeight = ItemHeight > 0 ? ItemHeight : box.Height;
        var height = itemHeight * Options.Count;
        var top = box.YMax + height > root.Size.Y && box.Y - height >= 0 ? box.Y - height : box.YMax;

        blocker = Engine.CreateObject("Blocker", root.GameObject);
        var blockerCanvas = blocker.AddComponent<Canvas>();
        blockerCanvas.OverrideSorting = true;
        blockerCanvas.SortingOrder = ListSortingOrder - 1;
        blocker.AddComponent<RectTransform>().Stretch();
        blocker.AddComponent<Image>().Color = Color.Clear;
        var blockerButton = blocker.AddComponent<Button>();
        blockerButton.Transition = Transition.None;
        blockerButton.Navigation = Navigation.None;
        blockerButton.OnClick.AddListener(Hide);

        list = Engine.CreateObject("Dropdown List", root.GameObject);
        var listCanvas = list.AddComponent<Canvas>();
        listCanvas.OverrideSorting = true;
        listCanvas.SortingOrder = ListSortingOrder;
        list.AddComponent<RectTransform>().Place(new Vector2(box.X, top), new Vector2(box.Width, height));
        var background = list.AddComponent<Image>();
        background.Sprite = ListSprite;
        background.Color = ListColor;

        var fontSize = ItemFontSize > 0 ? ItemFontSize : CaptionText.IsAlive() ? CaptionText!.FontSize : 28;
        Button? current = null;
        for (var i = 0; i < Options.Count; i++)
        {
            var item = Engine.CreateObject($"Item {i}", list);
            item.AddComponent<RectTransform>().Place(new Vector2(0, i * itemHeight), new Vector2(box.Width, itemHeight));
            var image = item.AddComponent<Image>();
            image.Sprite = ItemSprite;
            image.Color = i == value ? SelectedItemColor : ItemColor;
            var button = item.AddComponent<Button>();
            var index = i;
            button.OnClick.AddListener(() => Pick(index));
            if (i == value) current = button;

            var label = Engine.CreateObject("Item Label", item);
            label.AddComponent<RectTransform>().Stretch().SizeDelta = new Vector2(-16, 0);
            var text = label.AddComponent<Text>();
            text.Content = Options[i];
            text.FontSize = fontSize;
            text.Alignment = TextAnchor.MiddleLeft;
            text.Color = ItemTextColor;
            text.Wrap = false;
            text.RaycastTarget = false;
        }
        ui.OpenDropdown = this;
        current?.Select();
    }

    /// <summary>Closes the list; the drop-down keeps the keyboard when the list was open.</summary>
    public void Hide()
    {
        var ui = UiScene.Of(Engine);
        if (ui.OpenDropdown == this) ui.OpenDropdown = null;
        var wasOpen = IsExpanded;
        Remove(list);
        Remove(blocker);
        list = blocker = null;
        if (wasOpen && IsActiveAndEnabled && !GameObject.IsBeingDestroyed) Select();
    }

    private void Remove(GameObject? obj)
    {
        if (!obj.IsAlive() || obj!.IsBeingDestroyed) return;
        obj.SetActive(false);
        Engine.Destroy(obj);
    }

    private void Pick(int index)
    {
        Value = index;
        Hide();
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }
}
