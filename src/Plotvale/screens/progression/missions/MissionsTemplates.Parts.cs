/*
 * Builds the parts that the missions screens share: section emblems, lock covers, reward rows,
 * progress bars and the changers that follow a mission's state. Each builder creates its objects
 * under the given parent, wires them into a component's fields and returns that component or a
 * template for it, leaving the caller to store it. The emblem is the common piece, since both the
 * next-section mark and the lock cover instantiate it without a badge. The two state changers are
 * filled from StateNames, so they hold an entry for each MissionState name.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.HelperClasses.Notifications.SectionNotifications;
using Plotvale.Scripts.Missions.Extras.NextSectionMark;
using Plotvale.Scripts.Missions.Sections;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Rewards;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.StateChangers;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Views;
using Color = Plotvale.Engine.Color;

namespace Plotvale.Scripts.Missions.ViewPresenters;

public static partial class MissionsTemplates
{
    /// <summary>A section's emblem: a framed disc with the section's icon, its shine and its lock; with a badge on the carousel.</summary>
    public static Template<MissionMarker> Marker(bool withBadge, float size = 170f) => new("MissionMarker", parent =>
    {
        var go = new GameObject("MissionMarker", parent);
        go.Transform.SizeDelta = new Vector2(size);
        var marker = go.AddComponent<MissionMarker>();
        var frame = go.AddComponent<Image>();
        // A radius of half the side turns the square into a disc. The pattern does the same at
        // 0.84 of the size: at 170 it is 142.8 wide with a radius of 71.4, which leaves a rim of
        // 13.6 all round.
        frame.CornerRadius = size / 2f;
        frame.Color = Palette.PrimaryDark;
        marker.frame = frame;
        var patternGo = new GameObject("Pattern", go.Transform);
        WindowLayout.Place(patternGo.Transform, Vector2.Zero, new Vector2(size * 0.84f));
        var pattern = patternGo.AddComponent<Image>();
        pattern.CornerRadius = size * 0.42f;
        pattern.Color = Palette.Primary;
        marker.pattern = pattern;
        // Drawn dark: the designs paint frame and pattern in light colours.
        var icon = WindowLayout.Icon(go.Transform, "tabler/flag", size * 0.5f, Palette.PrimaryDark);
        marker.icon = icon;
        // The spread runs the whole query here, so each of the six icons is built under the emblem
        // just long enough for Keep to take its sprite. The array keeps the order of the names,
        // with the flag that the emblem starts with at index 0.
        marker.icons = [.. new[] { "tabler/flag", "tabler/briefcase", "tabler/building", "tabler/building-bank", "tabler/crown", "tabler/world" }
            .Select(n => WindowLayout.Icon(go.Transform, n, size * 0.5f, Palette.PrimaryDark)).Select(Keep)];
        var shineGo = new GameObject("Shine", go.Transform);
        WindowLayout.Place(shineGo.Transform, new Vector2(size * 0.3f, size * 0.3f), new Vector2(size * 0.22f));
        var shine = shineGo.AddComponent<Image>();
        shine.CornerRadius = size * 0.11f;
        shine.Color = new Color(1f, 1f, 1f, 0.7f);
        marker.shine = shine;
        shineGo.SetActive(false);
        // Shade and padlock hang under one stretched object, so switching marker.locked shows or
        // hides both together.
        var lockGo = new GameObject("Locked", go.Transform);
        lockGo.Transform.Stretch();
        var shade = lockGo.AddComponent<Image>();
        shade.CornerRadius = size / 2f;
        shade.Color = new Color(0.1f, 0.12f, 0.2f, 0.6f);
        WindowLayout.Icon(lockGo.Transform, "tabler/lock", size * 0.45f, Color.white);
        marker.locked = lockGo;
        if (withBadge)
        {
            // At size 170 the badge is 54.4 wide and sits 61.2 right of and above the centre. Its
            // SectionNotification has no section yet; MissionsView.CreateSections finds it among
            // the marker's children and sets one.
            var badge = NotificationLayout.Badge(go.Transform, new Vector2(size * 0.36f, size * 0.36f), size * 0.32f);
            badge.GameObject.AddComponent<SectionNotification>()._notification = badge;
        }
        return marker;
    });

    // The icon table's pictures are kept as sprites; their holders go.
    private static Sprite? Keep(Image image)
    {
        // The sprite is read before its holder is destroyed; it is null if the image carried none.
        var sprite = image.Sprite;
        EngineObject.Destroy(image.GameObject);
        return sprite;
    }

    /// <summary>
    /// The start scale is set inside the build delegate, so the target keeps its size until the
    /// animation is built. It then grows from 0.4 to 1, overshooting a little because of OutBack,
    /// and the tween is kept after it ends so that it can be played again.
    /// </summary>
    internal static TweenAnimation Pop(GameObject owner, Transform target)
    {
        var animation = owner.AddComponent<TweenAnimation>();
        animation.build = _ =>
        {
            target.LocalScale = new Vector3(0.4f, 0.4f, 1f);
            return target.TweenScale(1f, 0.45f).SetEase(Ease.OutBack).SetAutoKill(false);
        };
        return animation;
    }

    internal static NextSectionMarkView NextMark(Transform parent, string name, Vector2 position, float size)
    {
        var holder = new GameObject(name, parent);
        WindowLayout.Place(holder.Transform, position, new Vector2(size));
        var mark = holder.AddComponent<NextSectionMarkView>();
        mark.marker = Marker(withBadge: false, size).Instantiate(holder.Transform);
        return mark;
    }

    internal static SectionLockedView LockCover(Transform parent)
    {
        var go = new GameObject("SectionLocked", parent);
        go.Transform.Stretch();
        var shade = go.AddComponent<Image>();
        shade.CornerRadius = 36f;
        shade.Color = new Color(0.12f, 0.14f, 0.24f, 0.82f);
        var view = go.AddComponent<SectionLockedView>();
        var glowGo = new GameObject("Glow", go.Transform);
        WindowLayout.Place(glowGo.Transform, new Vector2(0f, 180f), new Vector2(320f));
        view.glowEffect = glowGo.AddComponent<Image>();
        view.glowEffect.CornerRadius = 160f;
        // The 240 emblem is moved onto the centre of the 320 glow, which leaves a ring of 40
        // showing around it.
        view.marker = Marker(withBadge: false, 240f).Instantiate(go.Transform);
        view.marker.Transform.AnchoredPosition = new Vector2(0f, 180f);
        view.marker.SetState(MarkerState.Locked);
        view.unlockCondition = WindowLayout.Label(go.Transform, "UnlockCondition", "", new TextStyle(42f, true, Palette.TextLight), new Vector2(0f, -80f),
            new Vector2(800f, 200f));
        // The cover is returned hidden, with an empty condition text, so the section has to fill
        // and show it while locked.
        go.SetActive(false);
        return view;
    }

    internal static Slider Bar(Transform parent, Vector2 position, Vector2 size) => LayoutKit.TrackBar(parent, "ProgressBar", position, size, 4f);

    /// <summary>A reward row laid out left to right, its items scaled to fit the row.</summary>
    internal static RewardControllerView Rewards(Transform parent, Vector2 position, Vector2 size, float scale)
    {
        var go = new GameObject("Rewards", parent);
        WindowLayout.Place(go.Transform, position, size);
        var row = go.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // The group neither resizes nor stretches its children: rewards keep their own size and
        // pack from the left.
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // Dividing by the scale cancels it on screen and replaces the size given to Place. A 580
        // by 150 slot at 0.85 becomes about 682 by 176 inside and is drawn as 580 by 150 again, so
        // scale must not be zero.
        go.Transform.SizeDelta = size / scale;
        var view = go.AddComponent<RewardControllerView>();
        view.defaultParent = go.Transform;
        return view;
    }

    internal static TextStateChanger StateText(Transform parent, string name, TextStyle style, Vector2 position, Vector2 size)
    {
        var text = WindowLayout.Label(parent, name, "", style, position, size, HorizontalTextAlignment.Left);
        var changer = text.GameObject.AddComponent<TextStateChanger>();
        // Each state starts out active and in the style's colour, so the text looks alike in all
        // of them until a caller changes an entry.
        changer.states = [.. StateNames.Select(n => new TextStateChanger.State { name = n, color = style.Color, isActive = true })];
        return changer;
    }

    /// <summary>
    /// Shows the object in one state and hides it in the others. With Claimable, as for the
    /// header's claim button, just the entry named "Claimable" is true; the match is by name, so
    /// state must be a defined member of MissionState.
    /// </summary>
    internal static ObjectStateChanger Only(GameObject go, MissionState state)
    {
        var changer = go.AddComponent<ObjectStateChanger>();
        changer.states = [.. StateNames.Select(n => new ObjectStateChanger.State(n, n == state.ToString()))];
        return changer;
    }
}
