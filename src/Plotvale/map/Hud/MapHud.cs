/*
 * Builds the map's floating controls in code and hands back the AdditionalUIHandler that switches
 * them. Create makes the canvas, stores on the handler the objects it must show or hide, and ends
 * by putting it in the follow-avatar state. RoundButton, Dot and Battery build the single pieces.
 * Only the compass gets its click listener here; the other buttons are returned without one.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.Map.Hud;

/// <summary>The controls floating over the map: travel, back to my position, vehicle, the drone's battery and buttons, the compass.</summary>
public static class MapHud
{
    private const float ButtonSize = 150f;

    /// <summary>How far from the top the controls start: below the top bar, with a gap.</summary>
    public const float TopInset = TopBarLayout.Height + 30f;

    public static AdditionalUIHandler Create(int sortingOrder = 5)
    {
        var canvas = Canvas.Create("MapHud", sortingOrder);
        var handler = canvas.GameObject.AddComponent<AdditionalUIHandler>();
        var root = canvas.Transform;

        handler.compassHandler = RoundButton(root, "CompassButton", "tabler/compass", Palette.Panel, Palette.TextDark, new Vector2(-110, -TopInset - ButtonSize / 2f), new Vector2(1, 1)).GameObject;
        var compass = handler.compassHandler.AddComponent<CompassManager>();
        // RoundButton has just added the Button, so the lookup finds it. The icons are assigned
        // straight after, for UpdateUI to switch.
        handler.compassHandler.GetComponent<Button>()!.OnClick.AddListener(compass.ChangeState);
        compass.activeIcon = Dot(handler.compassHandler.Transform, "Active", Palette.SoftCurrency);
        compass.inactiveIcon = Dot(handler.compassHandler.Transform, "Inactive", Palette.Muted);

        // Not stored on the handler, so no state change hides this button.
        RoundButton(root, "TravelButton", "game/plane", Palette.Primary, Color.white, new Vector2(110, 260), new Vector2(0, 0));
        handler.backToMyPositionButton = RoundButton(root, "BackToMyPositionButton", "tabler/home", Palette.Panel, Palette.PrimaryDark, new Vector2(110, 440), new Vector2(0, 0)).GameObject;
        // Shares its place with the redeploy button below; the handler clears both before showing
        // either, so they don't cover each other.
        handler.vehicleButton = RoundButton(root, "VehicleButton", "game/drone", Palette.Secondary, Color.white, new Vector2(-110, 260), new Vector2(1, 0)).GameObject;
        handler.returnToLauchingPosButton = RoundButton(root, "ReturnToLaunchButton", "tabler/home", Palette.Panel, Palette.PrimaryDark, new Vector2(-110, 440), new Vector2(1, 0)).GameObject;
        handler.redeployButton = RoundButton(root, "RedeployButton", "tabler/refresh", Palette.Secondary, Color.white, new Vector2(-110, 260), new Vector2(1, 0)).GameObject;
        (handler.droneBatteryBox, handler.batteryDisplay) = Battery(root);
        // As a child of the battery box it appears and hides with it. An offset of 290 clears half
        // the box (210) plus half the button (75) and leaves a gap of 5.
        handler.landButton = RoundButton(handler.droneBatteryBox.Transform, "LandButton", "tabler/arrow-down", Palette.Secondary, Color.white,
            new Vector2(290f, 0f), new Vector2(0.5f, 0.5f));
        // Has to come after the assignments above: DisableAll skips null references, so a control
        // stored later would stay visible.
        handler.OnFollowAvatar();
        return handler;
    }

    public static Button RoundButton(Transform parent, string name, string icon, Color disc, Color glyph, Vector2 position, Vector2 anchor)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, position, new Vector2(ButtonSize), anchor);
        var face = go.AddComponent<Image>();
        face.Color = disc;
        // Half the side, 75 of 150, rounds the square face into a disc.
        face.CornerRadius = ButtonSize / 2f;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        WindowLayout.Icon(go.Transform, icon, ButtonSize * 0.55f, glyph);
        return button;
    }

    private static GameObject Dot(Transform parent, string name, Color color)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, new Vector2(48, -48), new Vector2(34), new Vector2(0.5f, 0.5f));
        var dot = go.AddComponent<Image>();
        dot.Color = color;
        dot.CornerRadius = 17f;
        // The dot lies over the compass button, so it must not catch the taps meant for it.
        dot.RaycastTarget = false;
        return go;
    }

    private static (GameObject, BatteryDisplay) Battery(Transform root)
    {
        var box = new GameObject("DroneBatteryBox", root);
        // Below the truck income widget and clear of the compass, so the battery and its land button stay in sight.
        WindowLayout.Place(box.Transform, new Vector2(0, -TopInset - 200f), new Vector2(420, 90), new Vector2(0.5f, 1f));
        var back = box.AddComponent<Image>();
        back.Color = Palette.Panel;
        back.CornerRadius = 45f;
        var bar = new GameObject("BatteryFill", box.Transform);
        WindowLayout.Place(bar.Transform, Vector2.Zero, new Vector2(380, 54));
        var fill = bar.AddComponent<Image>();
        // The filled type lets the FillAmount set by BatteryDisplay shorten the bar from one side
        // instead of resizing it.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.CornerRadius = 20f;
        var display = box.AddComponent<BatteryDisplay>();
        display.batteryFill = fill;
        return (box, display);
    }
}
