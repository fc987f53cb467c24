/*
 * Shows one category's properties in a popup that reveals itself in timed steps and hides itself
 * the same way. Open or Setup requests the properties, OnProperties stores them and starts Show,
 * and Show colours the parts and fills the boxes. A click on a filled box stores that property's
 * id and closes the popup; Closing reads the id at its end to decide whether another popup
 * follows. ChainPopupTemplates builds the objects and puts them into the controller's fields,
 * which has to happen before the popup is opened.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Behaviours;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>
/// The older chain of one category, opened with the category id: the player's properties of it in eight
/// boxes, one of which leads on to the older property popup.
/// </summary>
public sealed class ChainPopupController : PopupBase
{
    public const int Boxes = 8;

    public WindowAsset? propertyPopup;
    public GameObject[] chainBonusSlots = [];
    public Image? chainRibbonBackground, chainRibbonIcon, chainHeaderBackground1, chainHeaderSubBackground1, chainHeaderBackground2, chainHeaderSubBackground2;
    public Text? chainCategoryNameLabel;
    /// <summary>
    /// These arrays run in parallel: index i in each belongs to the same box, and also to
    /// chainProperties[i] when there is such a property. ChainPopupTemplates.Box fills them.
    /// </summary>
    public GameObject[] chainBox = new GameObject[Boxes], chainBoxContent = new GameObject[Boxes], chainBoxEmptyContent = new GameObject[Boxes];
    public Image[] chainBoxBackgrounds = new Image[Boxes], chainBoxEmptyBackgrounds = new Image[Boxes], chainBoxEmptyDarkBackgrounds = new Image[Boxes], chainPropertyIcons = new Image[Boxes];
    public Text[] chainPropertyNames = new Text[Boxes], chainPropertyLevels = new Text[Boxes], chainIndex = new Text[Boxes];
    public GameObject? lockedPanel;
    public Text? lockedText;
    public Property[] chainProperties = [];
    /// <summary>
    /// Id of the property to open once the popup has closed; while it is empty, closing opens
    /// nothing.
    /// </summary>
    public string selectedPropertyID = "";
    /// <summary>
    /// Waiting callback of Open, told once whether the properties were loaded; null when Setup
    /// started the loading.
    /// </summary>
    private Action<bool>? onInitFinish;
    private bool _closing;

    public RectTransform? animationRoot;

    /// <summary>
    /// The dialog panel when one is assigned, otherwise the popup's own rectangle.
    /// </summary>
    public override RectTransform GetAnimationRoot() => animationRoot ?? rectTransform;

    /// <summary>
    /// Needs the category id as a string. Anything else, null included, reports false at once and
    /// loads nothing.
    /// </summary>
    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not string categoryId)
        {
            displayWindow?.Invoke(false);
            return;
        }
        // Stored before InitData, because without the API the result arrives within that very
        // call.
        onInitFinish = displayWindow;
        InitData(categoryId);
    }

    /// <summary>
    /// Loads a category as Open does, but with no callback to report to.
    /// </summary>
    public void Setup(string chainId) => InitData(chainId);

    private void InitData(string categoryId)
    {
        ShowSpinner();
        // Without the property API the request counts as failed. It still goes through
        // OnProperties, so the spinner is hidden and the callback runs.
        if (API.Instance?.Property is not { } properties)
        {
            OnProperties(false, [], categoryId);
            return;
        }
        properties.GetPropertiesOfCategory(GameData.LocalUserID, categoryId, (ok, list) => OnProperties(ok, list, categoryId));
    }

    private void OnProperties(bool success, Property[]? properties, string categoryId)
    {
        HideSpinner();
        // The answer may arrive after the popup is gone; then nothing is shown, though the
        // callback still gets the request's own result.
        if (success && this.IsAlive())
        {
            chainProperties = properties ?? [];
            StartCoroutine(Show(categoryId));
        }
        // The field is cleared before the call, so the callback runs once for each Open and may
        // itself start another without its new callback being lost.
        var finished = onInitFinish;
        onInitFinish = null;
        finished?.Invoke(success);
    }

    /// <summary>
    /// Reveals the popup in steps: header and lock notice first, the two rows after 0.6 seconds,
    /// the boxes 0.35 seconds later, 0.95 seconds in all. The properties must already be in
    /// chainProperties.
    /// </summary>
    private IEnumerator Show(string categoryId)
    {
        Log.Info("Showing chain popup properties=" + chainProperties.Length);
        foreach (var slot in chainBonusSlots)
            slot.SetActive(false);
        // Rows and boxes are hidden first, so that a repeated Show starts from the same state and
        // old contents do not appear under the new header.
        foreach (var box in chainBox)
            box?.SetActive(false);
        var category = API.Instance?.Category.GetCategoryById(categoryId);
        var name = category?.Name ?? "";
        var color = ConstantColorsUI.GetCategoryColor(name);
        // The same colour at 40 percent opacity, for the header's lower parts and the inside of
        // empty boxes.
        var faded = color with { a = 0.4f };
        foreach (var image in new[] { chainRibbonBackground, chainHeaderBackground1, chainHeaderBackground2 })
            if (image is not null) image.Color = color;
        foreach (var image in new[] { chainHeaderSubBackground1, chainHeaderSubBackground2 })
            if (image is not null) image.Color = faded;
        if (chainCategoryNameLabel is not null)
        {
            chainCategoryNameLabel.Color = color;
            // Category names are keys the language files may lack; then the chain's own name shows.
            var localized = LocalizationManager.Instance.GetLocalizedValue(name);
            chainCategoryNameLabel.Value = localized.StartsWith(LocalizationManager.MissingKeyPrefix, StringComparison.Ordinal) ? category?.NameOffChain ?? "" : localized;
        }
        if (chainRibbonIcon is not null && GameData.Instance?.GetCategoryIcon(name) is { } icon)
            chainRibbonIcon.Sprite = icon;
        var level = GameData.LocalUser?.level ?? 0;
        var unlocked = category?.RequiredLevel is { } required && level >= required;
        lockedPanel?.SetActive(!unlocked);
        if (!unlocked && lockedText is not null)
            lockedText.Value = string.Format(CultureInfo.CurrentCulture, LocalizationManager.Instance.GetLocalizedValue("chain_window_unlock_at"),
                category?.RequiredLevel?.ToString(CultureInfo.CurrentCulture) ?? "");
        yield return new WaitForSeconds(0.6f);

        foreach (var slot in chainBonusSlots)
            slot.SetActive(true);
        yield return new WaitForSeconds(0.35f);

        // Each box is either filled or empty. With 3 properties, boxes 0 to 2 are filled and 3 to
        // 7 keep their printed number; properties past the eighth are not shown.
        for (var i = 0; i < Boxes; i++)
        {
            chainBox[i]?.SetActive(true);
            var filled = i < chainProperties.Length;
            chainBoxContent[i]?.SetActive(filled);
            chainBoxEmptyContent[i]?.SetActive(!filled);
            if (filled)
            {
                var property = chainProperties[i];
                if (chainBoxBackgrounds[i] is { } background) background.Color = color;
                if (chainPropertyNames[i] is { } label) label.Value = property.Name ?? "";
                // The ## format writes no leading zeros: level 7 reads 7 after the localized
                // label.
                if (chainPropertyLevels[i] is { } levelLabel)
                    levelLabel.Value = LocalizationManager.Instance.GetLocalizedValue("short_level") + " " + property.Level.ToString("##", CultureInfo.CurrentCulture);
                // When no building picture is found, the box keeps the one it has.
                if (chainPropertyIcons[i] is { } picture && GameData.Instance?.GetCompleteBuildingImage(property.CategoryId, property.Level) is { } building)
                    picture.Sprite = building;
            }
            else
            {
                if (chainBoxEmptyBackgrounds[i] is { } empty) empty.Color = color;
                if (chainBoxEmptyDarkBackgrounds[i] is { } dark) dark.Color = faded;
                if (chainIndex[i] is { } index) index.Color = color;
            }
        }
    }

    /// <summary>
    /// Called by a box's button with the box index, which is also the property's index. An index
    /// without a property does nothing.
    /// </summary>
    public void ChainPropertyButton(int index)
    {
        if (index < 0 || index >= chainProperties.Length)
            return;
        // Set before Close, whose coroutine reads it at the end. A property without an id leaves
        // it empty, so the popup merely closes.
        selectedPropertyID = chainProperties[index].Id ?? "";
        Close();
    }

    /// <summary>
    /// Starts the closing animation instead of closing at once. Later calls are ignored, since a
    /// second coroutine would close the popup or open the next one twice.
    /// </summary>
    public override void Close()
    {
        if (_closing)
            return;
        _closing = true;
        StartCoroutine(Closing());
    }

    /// <summary>
    /// Undoes Show in reverse, boxes before rows, and closes for real only after 0.8 seconds.
    /// </summary>
    private IEnumerator Closing()
    {
        yield return new WaitForSeconds(0.35f);
        foreach (var box in chainBox)
            box?.SetActive(false);
        yield return new WaitForSeconds(0.35f);
        foreach (var slot in chainBonusSlots)
            slot.SetActive(false);
        yield return new WaitForSeconds(0.1f);
        // Opening the next popup is joined to the closing in one call; base.Close is used in the
        // other case because this class's own Close would return at its guard.
        if (selectedPropertyID.Length > 0 && propertyPopup is not null)
            CloseThenOpenWindow(propertyPopup, selectedPropertyID);
        else
            base.Close();
    }
}

/// <summary>
/// Builds the popup's object tree in code and hands each part to the controller's fields, which
/// Show later fills and colours.
/// </summary>
public static class ChainPopupTemplates
{
    private const float Width = 900f;
    /// <summary>
    /// Four boxes of 200 take 800 of a row's 860, which leaves 60 for the gaps between them; a
    /// wider box needs a larger Width.
    /// </summary>
    private static readonly Vector2 BoxSize = new(200f, 250f);

    public static WindowTemplate Window { get; } = WindowTemplate.Create("OlderChainPopup", parent =>
    {
        var window = WindowLayout.Root<ChainPopupController>(parent, "OlderChainPopup", dim: true);
        var panel = FittedDialog(window, Width + 40f, "tabler/medal", Palette.AccentGold, "bonus_chain_popup_title", Width - 200f);
        window.animationRoot = panel;
        window.propertyPopup = OlderPropertyPopupTemplates.Asset;
        // The name is tinted like the ribbon, so it sits beside it on the panel.
        var header = Line(panel, "Header", new Vector2(Width - 60f, 110f), 24f);
        var ribbon = new GameObject("Ribbon", header.Transform);
        WindowLayout.Place(ribbon.Transform, Vector2.Zero, new Vector2(110f, 110f));
        window.chainRibbonBackground = ribbon.AddComponent<Image>();
        // Half of the ribbon's 110, which makes the square a circle.
        window.chainRibbonBackground.CornerRadius = 55f;
        window.chainRibbonIcon = Picture(ribbon.Transform, "CategoryIcon", Vector2.Zero, new Vector2(80f));
        window.chainCategoryNameLabel = OneLine(WindowLayout.Label(header.Transform, "CategoryName", "", new TextStyle(44f, true, Palette.TextDark), Vector2.Zero, new Vector2(Width - 260f, 90f)));
        var locked = new GameObject("Locked", panel);
        WindowLayout.Place(locked.Transform, Vector2.Zero, new Vector2(Width - 60f, 70f));
        window.lockedPanel = locked;
        window.lockedText = WindowLayout.Label(locked.Transform, "LockedText", "", UiStyles.Body with { Color = Palette.Danger }, Vector2.Zero, new Vector2(Width - 60f, 70f));
        // Two rows of four boxes, numbered across: row 1, column 2 gives index 6, whose label
        // reads 7. Their product must equal ChainPopupController.Boxes, the length of the arrays.
        var slots = new List<GameObject>();
        for (var row = 0; row < 2; row++)
        {
            var slot = Line(panel, "Slot" + (row + 1), new Vector2(Width - 40f, BoxSize.Y), 16f);
            slots.Add(slot.GameObject);
            for (var column = 0; column < 4; column++)
                Box(window, slot.Transform, row * 4 + column);
        }
        window.chainBonusSlots = [.. slots];
        return window;
    });

    /// <summary>
    /// Has to stay below Window: static initializers run in the order written, and above it this
    /// would receive null.
    /// </summary>
    public static WindowAsset Asset { get; } = new(WindowType.POPUP, Window);

    /// <summary>
    /// Builds box i with two contents, one for a property and one for an empty place, and stores
    /// the parts at index i of the controller's arrays. Show later activates one of the two.
    /// </summary>
    private static void Box(ChainPopupController window, Transform parent, int i)
    {
        var box = new GameObject("Box" + (i + 1), parent);
        WindowLayout.Place(box.Transform, Vector2.Zero, BoxSize);
        window.chainBox[i] = box;
        var content = window.chainBoxContent[i] = new GameObject("Content", box.Transform);
        content.Transform.Stretch();
        // The building, then its name and level under it.
        Stack(content, 0f, new RectOffset(0, 0, 25, 0));
        window.chainBoxBackgrounds[i] = OutOfLayout(Picture(content.Transform, "Background", Vector2.Zero, BoxSize, Palette.Muted, 24f));
        window.chainPropertyIcons[i] = Picture(content.Transform, "Building", Vector2.Zero, new Vector2(140f));
        Gap(content.Transform, 10f);
        window.chainPropertyNames[i] = OneLine(WindowLayout.Label(content.Transform, "Name", "", new TextStyle(26f, true, Palette.TextLight), Vector2.Zero, new Vector2(BoxSize.X - 20f, 40f)));
        // A property's name is data, so any markup in it is shown as plain text.
        window.chainPropertyNames[i].RichText = false;
        window.chainPropertyLevels[i] = WindowLayout.Label(content.Transform, "Level", "", new TextStyle(24f, false, Palette.TextLight), Vector2.Zero, new Vector2(BoxSize.X - 20f, 34f));
        // The button sits on the filled content, so it is inactive along with it when the box is
        // empty.
        var button = content.AddComponent<Button>();
        var index = i;
        button.OnClick.AddListener(() => window.ChainPropertyButton(index));
        var empty = window.chainBoxEmptyContent[i] = new GameObject("Empty", box.Transform);
        empty.Transform.Stretch();
        window.chainBoxEmptyBackgrounds[i] = Picture(empty.Transform, "Background", Vector2.Zero, BoxSize, Palette.Muted, 24f);
        Picture(empty.Transform, "Inner", Vector2.Zero, BoxSize - new Vector2(24f), Color.white, 20f);
        window.chainBoxEmptyDarkBackgrounds[i] = Picture(empty.Transform, "Dark", Vector2.Zero, BoxSize - new Vector2(24f), Palette.Muted, 20f);
        window.chainIndex[i] = WindowLayout.Label(empty.Transform, "Index", (i + 1).ToString(CultureInfo.InvariantCulture), new TextStyle(64f, true, Palette.TextLight), Vector2.Zero, new Vector2(BoxSize.X, 90f));
        // Boxes start hidden until Show reveals them.
        box.SetActive(false);
    }
}
