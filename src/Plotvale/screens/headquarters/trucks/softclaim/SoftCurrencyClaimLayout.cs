/*
 * Builds the truck income widget in code and returns its view with the fields connected. Create
 * places the panel under the top bar, then adds the badge, the minutes, the income rates, the
 * minute track, the claim button and the hidden pop-out. Child positions are offsets from the
 * panel's centre, many of them derived from Size, so a change there moves those parts. The small
 * helpers at the end create or adjust the texts.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Trucks.Claim;

/// <summary>The truck income widget hanging under the top bar's left end: minutes counted, income rates, claim.</summary>
public static class SoftCurrencyClaimLayout
{
    public const string ClaimKey = "btnTxt_claim";
    public const string MinutesKey = "truck_minutes_unit";
    public const string PerMinuteKey = "truck_per_minute_unit";
    private static readonly TextStyle UnitStyle = new(24f, false, new Color(1f, 1f, 1f, 0.7f));
    /// <summary>
    /// Half of it, 260 by 52, is the distance from the centre to the edges used in the positions
    /// below.
    /// </summary>
    private static readonly Vector2 Size = new(520f, 104f);
    private static readonly Color Back = new(0.08f, 0.12f, 0.25f, 0.88f);

    public static SoftCurrencyClaimView Create(Transform topBar, float barHeight)
    {
        var go = new GameObject("TruckIncome", topBar);
        // The missions and daily buttons hang below it, so neither covers the other.
        WindowLayout.Place(go.Transform, new Vector2(20f + Size.X / 2f, -barHeight - 12f - Size.Y / 2f), Size, anchor: new Vector2(0f, 1f));
        var back = go.AddComponent<Image>();
        back.CornerRadius = 30f;
        back.Color = Back;
        var view = go.AddComponent<SoftCurrencyClaimView>();
        view.trucksFeature = GameFeatures.Trucks;

        WindowLayout.HeaderIcon(go.Transform, "game/truck", Palette.Secondary, new Vector2(-Size.X / 2f + 50f, 6f), 80f).Name = "TruckBadge";
        view.claimsAccumulatedText = WindowLayout.Label(go.Transform, "ClaimsAccumulated", "0", new TextStyle(40f, true, Palette.TextLight),
            new Vector2(-135f, 16f), new Vector2(90f, 52f));
        // Long counts shrink to fit the 90 wide box, down to size 20, instead of running into the
        // rates.
        view.claimsAccumulatedText.BestFit = true;
        view.claimsAccumulatedText.MinFontSize = 20f;
        // Each bare figure carries its unit: the minutes counted, and the money each minute brings.
        Unit(WindowLayout.LocalizedLabel(go.Transform, "ClaimsAccumulatedUnit", MinutesKey, UnitStyle, new Vector2(-135f, -22f), new Vector2(90f, 28f)));
        view.hourlyIncomeText = Rate(go.Transform, "HourlyIncome", new Vector2(10f, 22f), Palette.AccentGold);
        view.minuteIncomeText = RateWithUnit(go.Transform, "MinuteIncome", new Vector2(10f, -14f), Palette.TextLight, PerMinuteKey);

        // The fill of the current minute runs along the bottom edge.
        var track = new GameObject("MinuteTrack", go.Transform);
        // The centre is 10 above the bottom edge, at y = -42, and the width is 520 - 200 = 320.
        WindowLayout.Place(track.Transform, new Vector2(-40f, -Size.Y / 2f + 10f), new Vector2(Size.X - 200f, 8f));
        var trackImage = track.AddComponent<Image>();
        trackImage.CornerRadius = 4f;
        trackImage.Color = new Color(1f, 1f, 1f, 0.15f);
        // The track and its fill are decoration, so they take no pointer input.
        trackImage.RaycastTarget = false;
        var fill = new GameObject("MinuteFill", track.Transform);
        // The fill covers the whole track, and its fill amount decides how much is drawn. The
        // presenter's GetFillAmount is the second divided by 60, so half the track at second 30.
        fill.Transform.Stretch();
        var fillImage = fill.AddComponent<Image>();
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.CornerRadius = 4f;
        fillImage.Color = Palette.SoftCurrency;
        fillImage.RaycastTarget = false;
        view.imageToFill = fillImage;

        var (button, label) = LayoutKit.LabelledButton(go.Transform, "ClaimButton", new Vector2(160f, 80f), ClaimKey,
            position: new Vector2(Size.X / 2f - 90f, 0f), fitDownTo: 18f);
        // A second label with the same key lies over the button for the off look. Its text starts
        // empty and comes from LocalizedText.
        var off = WindowLayout.Label(button.Transform, "OffLabel", "", new TextStyle(40f, true, Palette.Muted), new Vector2(0f, 4f), new Vector2(130f, 60f));
        off.GameObject.AddComponent<LocalizedText>().Key = ClaimKey;
        off.BestFit = true;
        off.MinFontSize = 18f;
        // Shows one of the two labels at a time and changes the button's own image to match. Its
        // colours keep their white default.
        var state = button.GameObject.AddComponent<ClaimTextState>();
        var face = button.GetComponent<Image>()!;
        (state.onText, state.offText, state.backgroundImage) = (label.GameObject, off.GameObject, face);
        (state.spriteOn, state.spriteOff) = (UiStyles.PrimaryButton, UiStyles.SecondaryButton);
        view.claimTextState = state;
        button.OnClick.AddListener(view.Claim);

        // The claimed amount pops out under the widget for a second.
        var pop = new GameObject("ClaimPopOut", go.Transform);
        // Centred under the claim button, at x = 170 like the button. At y = -92 and 64 high, its
        // top is 8 below the panel.
        WindowLayout.Place(pop.Transform, new Vector2(Size.X / 2f - 90f, -Size.Y / 2f - 40f), new Vector2(220f, 64f));
        var popBack = pop.AddComponent<Image>();
        popBack.CornerRadius = 32f;
        popBack.Color = Palette.SoftCurrency;
        popBack.RaycastTarget = false;
        view.claimText = WindowLayout.Label(pop.Transform, "ClaimText", "", new TextStyle(36f, true, Palette.TextLight), Vector2.Zero, new Vector2(200f, 56f));
        view.claimText.BestFit = true;
        view.claimText.MinFontSize = 18f;
        view.claimPopOut = pop;
        // Hidden only after its label is built and the view holds both references.
        pop.SetActive(false);
        return view;
    }

    /// <summary>
    /// Keeps a unit on one line and lets a long translation shrink to size 14; it changes and
    /// returns the text it was given.
    /// </summary>
    private static Text Unit(Text text)
    {
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = 14f;
        return text;
    }

    /// <summary>The figure and its unit side by side, the unit right after however wide the figure is.</summary>
    private static Text RateWithUnit(Transform parent, string name, Vector2 at, Color color, string unitKey)
    {
        var line = new GameObject(name + "Line", parent);
        WindowLayout.Place(line.Transform, at, new Vector2(190f, 38f));
        var group = line.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 6f;
        group.ChildAlignment = TextAnchor.MiddleLeft;
        // The group sizes both labels, which is why they are created with zero position and size.
        // Without forced width the unit stays next to the figure instead of being pushed away.
        group.ChildControlWidth = group.ChildControlHeight = true;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = true;
        var value = WindowLayout.Label(line.Transform, name, "", new TextStyle(30f, true, color), Vector2.Zero, Vector2.Zero, HorizontalTextAlignment.Left);
        value.Wrap = false;
        var unit = WindowLayout.LocalizedLabel(line.Transform, name + "Unit", unitKey, UnitStyle, Vector2.Zero, Vector2.Zero);
        unit.Wrap = false;
        return value;
    }

    /// <summary>
    /// Creates a single left-aligned figure that shrinks to size 16 in its fixed box. It starts
    /// empty, so the view has to write the value.
    /// </summary>
    private static Text Rate(Transform parent, string name, Vector2 at, Color color)
    {
        var text = WindowLayout.Label(parent, name, "", new TextStyle(30f, true, color), at, new Vector2(190f, 38f), HorizontalTextAlignment.Left);
        text.BestFit = true;
        text.MinFontSize = 16f;
        return text;
    }
}
