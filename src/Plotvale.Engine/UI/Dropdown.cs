/*
 * Keeps a chosen index into a list of options and mirrors it in a caption text and image. A tap
 * runs OnPointerClick, which toggles between Show and Hide; Show builds a throwaway canvas with a
 * full-screen blocker, a scrolling panel and one button per option. An item's button calls Choose,
 * which closes the list and then assigns Value. Value, SetValueWithoutNotify and Choose all end in
 * Set, which clamps, refreshes the caption and optionally raises OnValueChanged. The list is a
 * separate root object, so disabling or destroying the control has to close it explicitly.
 */
using System.Numerics;
using Plotvale.Engine.Rendering;

namespace Plotvale.Engine.UI;

/// <summary>
/// A choice among options: shows the chosen one in <see cref="CaptionText"/> (and <see cref="CaptionImage"/>),
/// and on a tap opens a list above everything else that closes on a choice or a tap outside it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>The list's canvas draws over every screen canvas.</summary>
    public const int ListSortingOrder = 30000;

    /// <summary>
    /// Index into Options, kept at 0 while there are none. Options can be edited directly, so the
    /// index may point past the end until the next Set; RefreshShownValue checks the range for that
    /// reason.
    /// </summary>
    private int _value;
    private Canvas? _list;

    public sealed record OptionData(string Text, Sprite? Image = null);

    public List<OptionData> Options { get; } = [];

    public UiEvent<int> OnValueChanged { get; } = new();

    public Text? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    public int Value
    {
        get => _value;
        set => Set(value, sendCallback: true);
    }

    /// <summary>
    /// A list already marked for destruction counts as closed, so Show can build a new one before
    /// the old object is gone.
    /// </summary>
    public bool IsExpanded => _list is { IsDestroyed: false } && !_list.GameObject.IsPendingDestroy;

    public float ItemHeight { get; set; } = 90f;

    public float ItemFontSize { get; set; } = 36f;

    /// <summary>Taller lists scroll.</summary>
    public float MaxListHeight { get; set; } = 600f;

    public Color ListColor { get; set; } = new(0.95f, 0.95f, 0.95f);

    public Color ItemColor { get; set; } = Color.white;

    public Color SelectedItemColor { get; set; } = new(0.85f, 0.9f, 1f);

    public Color ItemTextColor { get; set; } = new(0.15f, 0.15f, 0.15f);

    /// <summary>The open list's root, for styling or inspection; null while closed.</summary>
    public RectTransform? ListTransform => IsExpanded ? _list!.Transform.Find("List") as RectTransform : null;

    public void SetValueWithoutNotify(int value) => Set(value, sendCallback: false);

    public void AddOptions(IEnumerable<string> options)
    {
        // The chosen index stays as it is, but the caption may still change: adding to an empty
        // list makes option 0 the one shown.
        Options.AddRange(options.Select(o => new OptionData(o)));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        // Written directly instead of through Set, so OnValueChanged is not raised when the
        // options are cleared.
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption (after the options changed).</summary>
    public void RefreshShownValue()
    {
        var option = _value >= 0 && _value < Options.Count ? Options[_value] : null;
        if (CaptionText is not null)
            CaptionText.Value = option?.Text ?? string.Empty;
        if (CaptionImage is not null)
        {
            // An option without an image, or no valid option, also disables the image component
            // rather than leaving it enabled with no sprite.
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image is not null;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    protected override void OnDestroy() => Hide();

    public void Hide()
    {
        if (_list is not null && !_list.IsDestroyed)
            Destroy(_list.GameObject);
        _list = null;
    }

    public void Show()
    {
        if (IsExpanded || Options.Count == 0 || !IsActiveAndEnabled)
            return;
        // The list canvas takes the same reference resolution as the control's root canvas, so the
        // world corners read below can be used as positions on it unchanged.
        var reference = Transform.Root.GameObject.GetComponent<Canvas>()?.ReferenceResolution ?? Canvas.DefaultReferenceResolution;
        _list = Canvas.Create($"{Name} List", ListSortingOrder);
        _list.ReferenceResolution = reference;

        // A transparent sheet over the whole screen: a tap outside the list closes it.
        var blocker = new GameObject("Blocker", _list.Transform);
        blocker.Transform.Stretch();
        // The clear image is there to be hit: raycasts only find graphics, and the click then
        // reaches the button on the same object.
        blocker.AddComponent<Image>().Color = Color.clear;
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);

        var corners = Transform.GetWorldCorners();
        var width = corners[2].X - corners[0].X;
        // Four options at the default height of 90 give 360; ten would need 900, so the panel
        // stops at 600 and the rest scrolls.
        var height = Math.Min(MaxListHeight, Options.Count * ItemHeight);
        // Corner 0 is the bottom left of the control. The list drops down if it fits above y = 0,
        // otherwise it opens upwards: with the bottom edge at 200 and a height of 360, 200 - 360
        // is negative, so it goes up.
        var below = corners[0].Y - height >= 0;
        // Created after the blocker, so it draws over it and is hit first; otherwise the blocker
        // would take the taps meant for items.
        var panel = new GameObject("List", _list.Transform).Transform;
        panel.AnchorMin = panel.AnchorMax = Vector2.Zero;
        // The pivot is the edge that touches the control: the panel's top meets the control's
        // bottom edge, or its bottom meets the control's top edge.
        panel.Pivot = new Vector2(0, below ? 1 : 0);
        panel.AnchoredPosition = new Vector2(corners[0].X, below ? corners[0].Y : corners[1].Y);
        panel.SizeDelta = new Vector2(width, height);
        panel.GameObject.AddComponent<Image>().Color = ListColor;
        panel.GameObject.AddComponent<RectMask>();
        var scroll = panel.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;

        var content = new GameObject("Content", panel).Transform;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        // Full height of all items, even when the panel is shorter; a width delta of 0 with
        // stretched anchors follows the panel's width.
        content.SizeDelta = new Vector2(0, Options.Count * ItemHeight);
        scroll.Content = content;
        for (var i = 0; i < Options.Count; i++)
            AddItem(content, i);
        // Open with the chosen option in view.
        if (Options.Count * ItemHeight > height)
            scroll.VerticalNormalizedPosition = 1 - _value / (float)Math.Max(1, Options.Count - 1);
    }

    private void AddItem(RectTransform content, int index)
    {
        var option = Options[index];
        var item = new GameObject($"Item {index}: {option.Text}", content).Transform;
        item.AnchorMin = new Vector2(0, 1);
        item.AnchorMax = Vector2.One;
        item.Pivot = new Vector2(0.5f, 1);
        // Offsets run downwards from the content's top edge: at a height of 90, item 2 sits at
        // -180.
        item.AnchoredPosition = new Vector2(0, -index * ItemHeight);
        item.SizeDelta = new Vector2(0, ItemHeight);
        item.GameObject.AddComponent<Image>().Color = index == _value ? SelectedItemColor : ItemColor;
        var button = item.GameObject.AddComponent<Button>();
        // The lambda captures this call's own index parameter, so the items do not share one loop
        // variable.
        button.OnClick.AddListener(() => Choose(index));

        var textLeft = 24f;
        if (option.Image is not null)
        {
            var icon = new GameObject("Icon", item).Transform;
            icon.AnchorMin = new Vector2(0, 0.5f);
            icon.AnchorMax = new Vector2(0, 0.5f);
            icon.Pivot = new Vector2(0, 0.5f);
            icon.AnchoredPosition = new Vector2(16, 0);
            icon.SizeDelta = new Vector2(ItemHeight - 24, ItemHeight - 24);
            var image = icon.GameObject.AddComponent<Image>();
            image.Sprite = option.Image;
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            // With a height of 90 the icon spans 16 to 82, so text starting at 90 clears it.
            textLeft = ItemHeight;
        }
        var label = new GameObject("Label", item).AddComponent<Text>();
        label.Transform.Stretch(textLeft, 0, 16, 0);
        label.Value = option.Text;
        label.RichText = false;
        label.FontSize = ItemFontSize;
        label.Color = ItemTextColor;
        label.VerticalAlignment = VerticalTextAlignment.Middle;
        label.Wrap = false;
        label.Overflow = TextOverflowMode.Ellipsis;
        label.RaycastTarget = false;
    }

    private void Choose(int index)
    {
        // The list closes first, so OnValueChanged listeners find the dropdown collapsed and may
        // open it again.
        Hide();
        Value = index;
    }

    private void Set(int value, bool sendCallback)
    {
        // Out-of-range values are pulled in rather than rejected: with three options, 7 becomes 2
        // and -1 becomes 0.
        value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        // Compared after clamping, so picking the current option again only closes the list and
        // raises no event.
        if (value == _value)
            return;
        _value = value;
        RefreshShownValue();
        if (sendCallback)
            OnValueChanged.Invoke(value);
    }
}
