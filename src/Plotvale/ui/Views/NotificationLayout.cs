using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Notifications;

namespace Plotvale.Scripts.UI.Views;

/// <summary>The red counter badge and the in-game notice banner, built in code.</summary>
public static class NotificationLayout
{
    private static readonly Vector2 BannerSize = new(960f, 150f);
    private static readonly Vector2 BannerShown = new(0f, -TopBarLayout.Height - BannerSize.Y / 2f - 10f);
    private static readonly Vector2 BannerHidden = new(0f, BannerSize.Y);

    /// <summary>A badge at <paramref name="position"/> of its button; it starts hidden at 0.</summary>
    public static Notification Badge(Transform button, Vector2 position, float size = 64f)
    {
        var go = new GameObject("Notification", button);
        go.SetActive(false);
        WindowLayout.Place(go.Transform, position, new Vector2(size));
        var disc = go.AddComponent<Image>();
        disc.CornerRadius = size / 2f;
        disc.Color = Palette.Danger;
        disc.RaycastTarget = false;
        var badge = go.AddComponent<Notification>();
        badge.amountText = WindowLayout.Label(go.Transform, "Amount", "0", new TextStyle(size * 0.55f, true, Palette.TextLight),
            Vector2.Zero, new Vector2(size));
        badge.animation = go.Transform.TweenScale(1.25f, 0.15f).SetLoops(2, LoopType.Yoyo).SetAutoKill(false);
        badge.animation.Pause();
        go.SetActive(true);
        return badge;
    }

    /// <summary>Above the game's windows (sorted 10), below the loading screen.</summary>
    public const int BannerSortingOrder = 20;

    /// <summary>
    /// The banner under the top bar; it slides down on "open" and back up on "close". It has a canvas of its own
    /// above the windows, so a notice about the window in front (a reward it paid) is seen, and lets taps through.
    /// </summary>
    public static InAppNotificationManager Banner()
    {
        var host = Canvas.Create("InAppNotifications", BannerSortingOrder).GameObject;
        var panel = new GameObject("NotificationPanel", host.Transform);
        WindowLayout.Place(panel.Transform, BannerHidden, BannerSize, anchor: new Vector2(0.5f, 1f));
        var face = panel.AddComponent<Image>();
        face.Sprite = UiStyles.Panel;
        face.Type = ImageType.Sliced;
        face.RaycastTarget = false;
        WindowLayout.HeaderIcon(panel.Transform, "tabler/bell", Palette.Secondary, new Vector2(-BannerSize.X / 2f + 80f, 0f), 96f);
        var text = WindowLayout.Label(panel.Transform, "NotificationText", string.Empty, UiStyles.Body, new Vector2(60f, 0f),
            new Vector2(BannerSize.X - 200f, BannerSize.Y - 30f), HorizontalTextAlignment.Left);
        var rect = panel.Transform;
        var animator = new TriggerAnimator(isAlive: () => rect.IsAlive())
            .AddState("idle", () => rect.TweenAnchorPos(rect.AnchoredPosition, 0f))
            .AddState(InAppNotificationManager.OpenTrigger, () => rect.TweenAnchorPos(BannerShown, 0.35f).From(BannerHidden).SetEase(Ease.OutBack))
            .AddState(InAppNotificationManager.CloseTrigger, () => rect.TweenAnchorPos(BannerHidden, 0.3f).SetEase(Ease.InCubic));
        animator.SetDefaultState("idle");
        panel.SetActive(false);

        var manager = host.AddComponent<InAppNotificationManager>();
        manager.notificationPanel = panel;
        manager.notificationText = text;
        manager.animator = animator;
        return manager;
    }
}
