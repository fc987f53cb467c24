/*
 * Builds the window trees in code. Kind makes the five event windows and puts a
 * RandomEventWindowView on each, while OlderPopup fills a RandomEventPopupController directly;
 * both get their card, amounts, button and animators from Body. The templates only build and wire:
 * amounts and button label are set later, when the window opens. Trigger names given to the
 * animators here must match those fired by RandomEventRewardScreen.Intro and by the view's Close.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.RandomEvents.Balloon;
using Plotvale.Scripts.Windows.RandomEvents.Drone;
using Plotvale.Scripts.Windows.RandomEvents.Plane;
using Plotvale.Scripts.Windows.RandomEvents.Ufo;
using Plotvale.Scripts.Windows.RandomEvents.Views;
using Plotvale.Scripts.Windows.RandomEvents.Zeppelin;

namespace Plotvale.Scripts.Windows.RandomEvents;

/// <summary>The five reward windows and the older popup: the caught object over a card with the amounts and one button.</summary>
public static class RandomEventWindowTemplates
{
    private static readonly Vector2 CardSize = new(820f, 620f);
    /// <summary>
    /// Side of the caught object's picture. The glow is derived from it, 120 larger.
    /// </summary>
    private const float ObjectSize = 330f;

    /// <summary>
    /// The arguments are the window name, the icon, the event type and the title key. The type ends
    /// up in view.typeOfEvent and from there in the logged bonus event.
    /// </summary>
    public static WindowTemplate Balloon { get; } = Kind<BalloonRandomEventWindow>("BalloonRandomEventWindow", "game/balloon", "balloon", "random_event_balloon_title");

    public static WindowTemplate Ufo { get; } = Kind<UfoRandomEventWindow>("UfoRandomEventWindow", "game/ufo", "ufo", "random_event_ufo_title");

    public static WindowTemplate Drone { get; } = Kind<DroneRandomEventWindow>("DroneRandomEventWindow", "game/drone", "drone", "random_event_drone_title");

    public static WindowTemplate Plane { get; } = Kind<PlaneRandomEventWindow>("PlaneRandomEventWindow", "game/plane", "plane", "random_event_plane_title");

    public static WindowTemplate Zeppelin { get; } = Kind<ZeppelinRandomEventWindow>("ZeppelinRandomEventWindow", "game/zeppelin", "zeppelin", "random_event_zeppelin_title");

    /// <summary>The older popup, opened from this asset with the event type to loot.</summary>
    public static WindowAsset OlderPopup { get; } = new(WindowType.POPUP, WindowTemplate.Create("RandomEventPopup", parent =>
    {
        // This window holds the reward fields itself, so the parts are copied to the window and no
        // RandomEventWindowView is added.
        var window = WindowLayout.Root<RandomEventPopupController>(parent, "RandomEventPopup", dim: true);
        var parts = Body(window, "game/present", "random_event_gift_title");
        window.typeOfEvent = "gift";
        window.softCurrencyContainer = parts.SoftContainer;
        window.animationRoot = parts.Card;
        // BeginDoubling turns Interactable off while a video is awaited, so the back key does
        // nothing until the button can be pressed again.
        BackKey(window, () =>
        {
            if (window.rewardButton?.Button is { Interactable: true })
                window.Close();
        });
        (window.softCurrencyText, window.hardCurrencyText, window.hardCurrencyContainer, window.rewardButton) = (parts.Soft, parts.Hard, parts.HardContainer, parts.Button);
        (window.object3DAnimator, window.glowAnimator, window.backgroundContainer, window.gameObjectWindow) = (parts.Object, parts.Glow, parts.Background, parts.Card.GameObject);
        return window;
    }));

    /// <summary>
    /// Lists the five event windows; OlderPopup is not among them, as it is a WindowAsset reached
    /// through its own property.
    /// </summary>
    public static IEnumerable<WindowTemplate> All() => [Balloon, Ufo, Drone, Plane, Zeppelin];

    /// <summary>
    /// TWindow needs only to be a WindowBase with a parameterless constructor. The shell's
    /// properties are therefore reached by a type test at the end, not through the constraint.
    /// </summary>
    private static WindowTemplate Kind<TWindow>(string name, string icon, string type, string titleKey) where TWindow : WindowBase, new() =>
        WindowTemplate.Create(name, parent =>
        {
            var window = WindowLayout.Root<TWindow>(parent, name, dim: true);
            var view = window.GameObject.AddComponent<RandomEventWindowView>();
            var parts = Body(window, icon, titleKey);
            view.typeOfEvent = type;
            (view.softCurrencyText, view.hardCurrencyText, view.hardCurrencyContainer, view.rewardButton) = (parts.Soft, parts.Hard, parts.HardContainer, parts.Button);
            (view.object3DAnimator, view.glowAnimator, view.backgroundContainer, view.gameObjectWindow) = (parts.Object, parts.Glow, parts.Background, parts.Card.GameObject);
            view.softCurrencyContainer = parts.SoftContainer;
            // The view's Back ignores the key while a video or a doubling is pending, and
            // otherwise closes.
            BackKey(window, view.Back);
            // The shell must receive the view, since Open shows nothing without one. OlderPopup
            // and Loot are passed as functions and read only when called: OlderPopup is
            // initialised after the five kinds above it, and Loot is null until a presenter has
            // been opened. The button's offset works out as -820 / 2 + 130 = -280 across and 620 /
            // 2 = 310 up.
            if (window is IRandomEventWindowShell shell)
            {
                (shell.View, shell.AnimationRoot) = (view, parts.Card);
                // The older popup shows the same loot: it was paid once already and is not looted again.
                ClassicViewButton.Add(parts.Card, window, () => OlderPopup, new Vector2(-CardSize.X / 2f + 130f, CardSize.Y / 2f), () => shell.Loot);
            }
            return window;
        });

    /// <summary>
    /// Carries what Body built to the two callers, which copy it into their own fields. Soft and
    /// Hard share a type, as do Object and Glow, so swapping them would still compile; keep the
    /// order in step with the constructor call in Body.
    /// </summary>
    private sealed record Parts(RectTransform Card, GameObject SoftContainer, Text Soft, Text Hard, GameObject HardContainer, RewardButton Button,
        TriggerAnimator Object, TriggerAnimator Glow, GameObject Background);

    private static Parts Body(WindowBase window, string icon, string titleKey)
    {
        var card = WindowLayout.Panel(window, CardSize, new Vector2(0f, -150f));
        // The glow and the caught object stand over the card, outside it, so the intro shows them alone.
        var glow = new GameObject("Glow", window.Transform);
        // Uses the same offset (0, 330) as the picture below, so the two stay together if both are
        // moved.
        WindowLayout.Place(glow.Transform, new Vector2(0f, 330f), new Vector2(ObjectSize + 120f));
        var disc = glow.AddComponent<Image>();
        // Half of the 450 side gives a radius of 225, which rounds the square image into a disc.
        disc.CornerRadius = (ObjectSize + 120f) / 2f;
        disc.Color = new Color(Palette.AccentGold.r, Palette.AccentGold.g, Palette.AccentGold.b, 0.55f);
        // Decoration only, so it must not take presses meant for what lies beneath it.
        disc.RaycastTarget = false;
        var picture = WindowLayout.Icon(window.Transform, icon, ObjectSize, Color.white, new Vector2(0f, 330f));
        picture.Name = "Object3D";

        // Title, amounts and button stack down the card, so nothing a longer text does draws over the next row.
        var rows = new GameObject("Rows", card);
        rows.Transform.Stretch();
        // The rows fit the 620 high card: 46 of top padding, title 130, gap 57.5, amounts 120, gap
        // 57.5 and button 140 add up to 551. A taller row or a wider gap has 69 to use up.
        LayoutKit.Stack(rows, 57.5f, new RectOffset(0, 0, 46, 0));
        var title = WindowLayout.LocalizedLabel(rows.Transform, "Title", titleKey, UiStyles.Title, Vector2.Zero, new Vector2(740f, 130f));
        // Lets a long translation shrink, down to size 30, instead of leaving its 740 by 130 box.
        title.BestFit = true;
        title.MinFontSize = 30f;

        // Amounts side by side; a hidden one leaves no gap.
        var row = new GameObject("Amounts", rows.Transform);
        row.Transform.SizeDelta = new Vector2(740f, 120f);
        // Two amounts take 340 + 40 + 340 = 720 of the row's 740. Without forced expansion a lone
        // amount keeps its preferred width and sits in the middle, instead of stretching across
        // the row.
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 40f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildControlWidth = true;
        // The returned object is the whole pill, which is what gets hidden for a zero amount; the
        // text comes back separately so that its value can be set.
        var soft = Amount(row.Transform, "SoftCurrency", "game/coins", Palette.SoftCurrency, out var softText);
        softText.Name = "SoftCurrencyText";
        var hard = Amount(row.Transform, "HardCurrencyContainer", "game/gems", Palette.HardCurrency, out var hardText);

        var (button, label, video) = LayoutKit.MarkedButton(rows.Transform, "RewardButton", "tabler/ad", 70f, new Vector2(560f, 140f), new Vector2(430f, 110f), 5f);
        label.MinFontSize = 22f;
        video.Name = "VideoIcon";
        // Placed on the button's own object and given the label and icon, so ShowOffer can switch
        // both between doubling and collecting.
        var reward = button.GameObject.AddComponent<RewardButton>();
        (reward.button, reward.text, reward.image) = (button, label, video);

        // Held in a local for the animator's closures, which test that the transform is still
        // alive as well as tween it.
        var objectTransform = picture.Transform;
        // The durations fit the waits in RandomEventRewardScreen: "intro" takes 0.6 s of the 1 s
        // before "open" fires, and "close" takes 0.6 s of the 0.95 s before the window goes.
        // Lengthening a tween beyond its wait would cut it short.
        var objectAnimator = new TriggerAnimator(isAlive: () => objectTransform.IsAlive())
            .AddState("idle", () => objectTransform.TweenScale(1f, 0f))
            .AddState("intro", () => objectTransform.TweenScale(1f, 0.6f).From(new Vector3(0.2f, 0.2f, 1f)).SetEase(Ease.OutBack))
            .AddState("open", () => objectTransform.TweenScale(1.08f, 0.3f).SetEase(Ease.OutBack))
            .AddState("close", () => objectTransform.TweenScale(0.2f, 0.6f).SetEase(Ease.InBack));
        objectAnimator.SetDefaultState("idle");
        var glowTransform = glow.Transform;
        // Has its own trigger names, "in" and "out"; the latter's 0.5 s also ends within the 0.95
        // s closing wait.
        var glowAnimator = new TriggerAnimator(isAlive: () => glowTransform.IsAlive())
            .AddState("idle", () => glowTransform.TweenScale(1f, 0f))
            .AddState("in", () => glowTransform.TweenScale(1f, 0.5f).From(new Vector3(0.6f, 0.6f, 1f)).SetEase(Ease.OutBack))
            .AddState("out", () => glowTransform.TweenScale(0.3f, 0.5f));
        glowAnimator.SetDefaultState("idle");
        return new Parts(card, soft, softText, hardText, hard, reward, objectAnimator, glowAnimator, glow);
    }

    // The card has no close button: the back key collects as its button does, rather than asking to quit.
    private static void BackKey(WindowBase window, Action back)
    {
        // This object has no image of its own. Its Button only holds the click action, beside the
        // BackButton component.
        var go = new GameObject("BackKey", window.Transform);
        go.AddComponent<Button>().OnClick.AddListener(() => back());
        go.AddComponent<UI.Back.BackButton>();
    }

    /// <summary>
    /// Builds one pill with an icon and an empty figure. The caller gets the pill for showing and
    /// hiding, and the text for the value.
    /// </summary>
    private static GameObject Amount(Transform row, string name, string icon, Color color, out Text text)
    {
        var go = new GameObject(name, row);
        go.Transform.SizeDelta = new Vector2(340f, 120f);
        // The row controls its children's widths, so the width it uses comes from this preferred
        // value.
        go.AddComponent<LayoutElement>().PreferredWidth = 340f;
        var face = go.AddComponent<Image>();
        face.CornerRadius = 40f;
        face.Color = Palette.PanelBorder;
        face.RaycastTarget = false;
        // The coin before its figure, side by side, so a long figure cannot slide under the coin.
        var figure = LayoutKit.Line(go.Transform, "Figure", new Vector2(314f, 100f), 0f);
        WindowLayout.Icon(figure.Transform, icon, 84f, color);
        text = WindowLayout.Label(figure.Transform, "Amount", "", new TextStyle(52f, true, Palette.TextDark), Vector2.Zero, new Vector2(230f, 100f));
        text.BestFit = true;
        text.MinFontSize = 24f;
        return go;
    }
}
