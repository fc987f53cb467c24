/*
 * Create builds the object tree and hands its TopBarController to the field builders, so
 * controller and fields refer to each other. Pill makes the five plain fields and Experience the
 * larger one; both go through Clickable, which routes a click to the field's OnComponentClicked.
 * Locked then adds a feature lock to the trucks and capacity fields. Field positions are centres
 * measured from the bar's top-left corner. The tree stays inactive until its references are set,
 * and goes to the UI manager last.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.TopBar;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.UI.Views;

/// <summary>
/// The main scene's top bar built in code: the headquarters badge with level and experience bar, the two
/// currencies, and a second row with trucks, workers and the management capacity.
/// </summary>
public static class TopBarLayout
{
    /// <summary>
    /// The lower row of 84-high pills is centred 190 down and so ends at 232. The notice banner is
    /// placed from this height too: -270 - 150 / 2 - 10 puts its centre at -355, which leaves a gap
    /// of 10 below the bar.
    /// </summary>
    public const float Height = 270f;

    private static readonly Color Strip = new(0.08f, 0.12f, 0.25f, 0.92f);
    private static readonly Color StripBottom = new(0.08f, 0.12f, 0.25f, 0.55f);
    private static readonly Color PillColor = new(0.16f, 0.22f, 0.40f, 1f);
    private static readonly TextStyle Amount = new(40f, true, Palette.TextLight);
    private const string ExperienceIcon = "game/star";

    /// <summary>The headquarters of levels 0, 1, 2 … (the last stands for every higher level).</summary>
    private static readonly string[] Headquarters =
        ["game/house", "game/house", "game/shop", "game/office", "game/bank", "game/hotel", "game/factory", "game/stadium", "game/monument"];

    /// <summary>Builds the bar under <paramref name="parent"/>; the UI manager shows and hides it.</summary>
    public static TopBarController Create(Transform parent, UiRoot root)
    {
        // Checked before the first object is made, so a null root leaves nothing behind under the
        // parent.
        ArgumentNullException.ThrowIfNull(root);
        var go = new GameObject("TopBar", parent);
        WindowLayout.Place(go.Transform, new Vector2(0f, -Height / 2f), new Vector2(0f, Height), anchor: new Vector2(0.5f, 1f));
        // Place sets both anchors to one point, so the stretch across the parent has to come after
        // it. With these anchors a width of 0 means the parent's full width, and the centre at
        // -135 puts the bar's top on the parent's top edge.
        go.Transform.AnchorMin = new Vector2(0f, 1f);
        go.Transform.AnchorMax = new Vector2(1f, 1f);
        go.SetActive(false);
        var back = go.AddComponent<Image>();
        back.CornerRadius = 0f;
        back.Gradient = new VerticalGradient(Strip, StripBottom);
        back.RaycastTarget = false;

        var bar = go.AddComponent<TopBarController>();
        bar.uIManager = root.UIManager;
        // Both currency values are read from the manager here, so it must hold them before Create
        // runs; assigning them there later does not reach the bar.
        bar.softCurrencyWindow = root.UIManager.softCurrencyPriority;
        bar.hardCurrencyWindow = root.UIManager.hardCurrencyPriority;
        bar.experienceDisplay = Experience(go.Transform, bar);
        bar.softCurrency = Pill<TopbarSoftCurrencyDisplay>(go.Transform, bar, TopBarComponentType.SoftCurrency, "SoftCurrency",
            "game/coins", Palette.AccentGold, new Vector2(650f, -70f), 300f);
        bar.hardCurrency = Pill<TopbarHardCurrencyDisplay>(go.Transform, bar, TopBarComponentType.HardCurrency, "HardCurrency",
            "game/gems", Palette.HardCurrency, new Vector2(945f, -70f), 230f);
        bar.trucks = Pill<TopbarTrucksDisplay>(go.Transform, bar, TopBarComponentType.Trucks, "Trucks",
            "game/truck", Palette.Secondary, new Vector2(650f, -190f), 300f);
        bar.trucks._lockedFeature = Locked(bar.trucks, GameFeatures.Trucks);
        bar.workers = Pill<TopbarWorkersDisplay>(go.Transform, bar, TopBarComponentType.Workers, "Workers",
            "game/workers", Palette.Primary, new Vector2(945f, -190f), 230f);
        var capacity = bar.managmentCapacityDisplay = Pill<TopbarManagmentCapDisplay>(go.Transform, bar, TopBarComponentType.GlobalManagmentCapacity,
            "ManagementCapacity", "game/office", Palette.SoftCurrency, new Vector2(290f, -190f), 380f);
        // Pill put this Image on the field's own object in PillColor, so okColor matches how the
        // pill starts.
        capacity.background = capacity.GetComponent<Image>();
        capacity.okColor = PillColor;
        capacity.almostFullColor = Palette.Danger;
        capacity.lockedFeature = Locked(capacity, GameFeatures.ManagementCapacity);
        Trucks.Claim.SoftCurrencyClaimLayout.Create(go.Transform, Height);
        go.SetActive(true);

        root.UIManager.Topbar = go;
        return bar;
    }

    private static TopbarExperienceDisplay Experience(Transform parent, TopBarController bar)
    {
        var go = new GameObject("Experience", parent);
        WindowLayout.Place(go.Transform, new Vector2(250f, -70f), new Vector2(460f, 110f), anchor: new Vector2(0f, 1f));
        // Invisible but needed: Clickable makes this Image the button's target graphic, and the
        // pictures and labels over it have RaycastTarget off so that they take no taps.
        go.AddComponent<Image>().Color = Color.clear;
        var field = go.AddComponent<TopbarExperienceDisplay>();
        Clickable(go, field, bar, TopBarComponentType.ExperienceDisplay);

        var barTrack = new GameObject("ExperienceBar", go.Transform);
        WindowLayout.Place(barTrack.Transform, new Vector2(80f, 0f), new Vector2(300f, 54f));
        var track = barTrack.AddComponent<Image>();
        track.Sprite = UiStyles.ProgressTrack;
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        var fillArea = new GameObject("FillArea", barTrack.Transform).Transform;
        fillArea.Stretch(6, 6, 6, 6);
        var fill = new GameObject("Fill", fillArea).Transform;
        fill.SizeDelta = Vector2.Zero;
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Sprite = UiStyles.ProgressFill;
        fillImage.Type = ImageType.Sliced;
        fillImage.RaycastTarget = false;
        var slider = barTrack.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Interactable = false;
        field.experienceBarSlider = slider;
        field.experienceBarText = WindowLayout.Label(barTrack.Transform, "ExperienceText", string.Empty, new TextStyle(30f, true, Palette.TextLight),
            new Vector2(30f, 1f), new Vector2(220f, 46f));
        // The field's own badge over the bar's left end, as on the other fields; experience rewards fly to it.
        var badgeIcon = WindowLayout.HeaderIcon(barTrack.Transform, ExperienceIcon, Palette.AccentGold, new Vector2(-150f + 40f, 0f), 96f);
        // HeaderIcon returns the disc's object, so this is the disc's Image, with the star as its
        // child.
        field.icon = badgeIcon.GetComponent<Image>();

        var badge = new GameObject("Headquarters", go.Transform);
        WindowLayout.Place(badge.Transform, new Vector2(-160f, 0f), new Vector2(130f));
        var disc = badge.AddComponent<Image>();
        disc.CornerRadius = 65f;
        disc.Color = Palette.Panel;
        disc.RaycastTarget = false;
        field.headquarterImage = WindowLayout.Icon(badge.Transform, Headquarters[0], 96f, Palette.SecondaryDark);
        // Icon asks for a sprite of 96 * 1.5 = 144, the size used here too, so later pictures
        // match the first. A name without a sprite is left out, not kept as null, so the list can
        // be shorter than Headquarters.
        field.headquartersSprites = new SpriteHolderScriptableObject
        {
            sprites = [.. Headquarters.Select(h => IconLibrary.Shared.TryGetSprite(h, 144, Palette.SecondaryDark, out var s) ? s : null).OfType<Sprite>()],
        };

        var level = new GameObject("Level", badge.Transform);
        // The 64-wide disc overhangs the 130-wide badge at its lower right, by 15 to the side and
        // 11 below.
        WindowLayout.Place(level.Transform, new Vector2(48f, -44f), new Vector2(64f));
        var levelBack = level.AddComponent<Image>();
        levelBack.CornerRadius = 32f;
        levelBack.Color = Palette.Secondary;
        levelBack.RaycastTarget = false;
        field.displayText = WindowLayout.Label(level.Transform, "LevelText", "0", new TextStyle(34f, true, Palette.TextLight), Vector2.Zero, new Vector2(60f, 56f));
        field.PreparePop();
        return field;
    }

    /// <summary>
    /// The badge's centre lies 40 in from the left end, so its 96-wide disc sticks out 8 to the
    /// left and 6 above and below the pill. The label stops 25 short of the right end at any width:
    /// for 300 it is 190 wide around 30, so it runs from -65 to 125, and the pill ends at 150.
    /// </summary>
    private static T Pill<T>(Transform parent, TopBarController bar, TopBarComponentType type, string name, string icon, Color disc,
        Vector2 at, float width) where T : TopBarComponent, new()
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, at, new Vector2(width, 84f), anchor: new Vector2(0f, 1f));
        var pill = go.AddComponent<Image>();
        pill.CornerRadius = 42f;
        pill.Color = PillColor;
        var field = go.AddComponent<T>();
        Clickable(go, field, bar, type);
        var badge = WindowLayout.HeaderIcon(go.Transform, icon, disc, new Vector2(-width / 2f + 40f, 0f), 96f);
        field.icon = badge.GetComponent<Image>();
        field.displayText = WindowLayout.Label(go.Transform, "Amount", "0", Amount, new Vector2(30f, 2f), new Vector2(width - 110f, 70f));
        field.PreparePop();
        var press = go.AddComponent<Behaviours.OnButtonPressedChangeColor>();
        press.normalColor = Amount.Color;
        press.pressedColor = Palette.AccentGold;
        press.textsToChangeColor = [field.displayText];
        return field;
    }

    /// <summary>
    /// Needs the Image on the object beforehand, because the button's target is looked up there;
    /// both builders add it first. The field gets its type and controller before the listener is
    /// attached.
    /// </summary>
    private static void Clickable(GameObject go, TopBarComponent field, TopBarController bar, TopBarComponentType type)
    {
        field.type = type;
        field.topBar = bar;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = go.GetComponent<Image>();
        button.OnClick.AddListener(field.OnComponentClicked);
    }

    /// <summary>
    /// The lock goes on the field's own object, and is returned because the two callers store it in
    /// differently named members.
    /// </summary>
    private static LockedFeatureButton Locked(TopBarComponent field, FeatureData feature)
    {
        var locked = field.GameObject.AddComponent<LockedFeatureButton>();
        locked.featureData = feature;
        return locked;
    }
}
