/*
 * Builds the two celebration windows in code, one for an unlocked section and one for a claimed
 * one. Each builder creates the root with its controller, a panel and a column of fixed-height
 * rows, then stores in the controller the parts it needs later: the animation root, the tween and,
 * for the unlock window, the marker, band and name label. The controllers' Open and OnOpenFinished
 * rely on these references being set.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Missions.ViewPresenters;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Priority;

public static class MissionPriorityTemplates
{
    /// <summary>
    /// Shared by column, rows and text labels; the panels add 80, so they are 820 wide around a 740
    /// column.
    /// </summary>
    private const float Width = 740f;

    public static WindowAsset CategoryUnlocked { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("MissionCategoryUnlocked", parent =>
    {
        var window = WindowLayout.Root<MissionCategoryUnlockedPriorityController>(parent, "MissionCategoryUnlocked", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(Width + 80f, 900f));
        window.animationRoot = panel;
        // The rows take 400 + 80 + 80 + 130 = 690 and the three gaps of 24 add 72, so 762 of the
        // 860 is used and 98 is left for a taller row.
        var column = Column(panel, 860f);
        var band = Row(column, "Background", 400f);
        window.background = band.AddComponent<Image>();
        window.background.CornerRadius = 40f;
        var marker = Plotvale.Scripts.Missions.ViewPresenters.MissionsTemplates.Marker(withBadge: false, 240f).Instantiate(band.Transform);
        marker.SetState(MarkerState.Normal);
        window.marker = marker;
        WindowLayout.LocalizedLabel(Row(column, "Caption", 80f).Transform, "Text", "section_unlocked_title", UiStyles.Title, Vector2.Zero, new Vector2(Width, 80f));
        // Empty here because the name is known only when the window is opened with its data.
        window.sectionName = WindowLayout.Label(Row(column, "SectionName", 80f).Transform, "Text", "", new TextStyle(46f, true, Palette.PrimaryDark),
            Vector2.Zero, new Vector2(Width, 80f));
        var ok = WindowLayout.LocalizedButton(Row(column, "Continue", 130f).Transform, "Button", "btn_great", Vector2.Zero, new Vector2(420f, 130f));
        ok.GameObject.AddComponent<CloseWindowButton>();
        window.animator = MissionsTemplates.Pop(window.GameObject, marker.Transform);
        return window;
    }));

    public static WindowAsset Reward { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("MissionReward", parent =>
    {
        var window = WindowLayout.Root<MissionRewardPriorityController>(parent, "MissionReward", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(Width + 80f, 760f));
        window.animationRoot = panel;
        // Here the rows take 240 + 80 + 100 + 130 = 550, and with 72 for the gaps 622 of the 720
        // is used.
        var column = Column(panel, 720f);
        var trophy = WindowLayout.HeaderIcon(Row(column, "Trophy", 240f).Transform, "tabler/trophy", Palette.AccentGold, Vector2.Zero, 240f);
        WindowLayout.LocalizedLabel(Row(column, "Title", 80f).Transform, "Text", "section_completed_title", UiStyles.Title, Vector2.Zero, new Vector2(Width, 80f));
        WindowLayout.LocalizedLabel(Row(column, "Body", 100f).Transform, "Text", "section_completed_text", UiStyles.Body, Vector2.Zero, new Vector2(Width, 100f));
        var ok = WindowLayout.LocalizedButton(Row(column, "Continue", 130f).Transform, "Button", "btn_great", Vector2.Zero, new Vector2(420f, 130f));
        ok.GameObject.AddComponent<CloseWindowButton>();
        // Kept in the controller, which plays it only once opening has finished.
        window.intro = MissionsTemplates.Pop(window.GameObject, trophy.Transform);
        return window;
    }));

    public static IEnumerable<WindowAsset> All() => [CategoryUnlocked, Reward];

    private static RectTransform Column(RectTransform panel, float height)
    {
        var column = new GameObject("Rows", panel).Transform;
        WindowLayout.Place(column, Vector2.Zero, new Vector2(Width, height));
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 24f;
        // Rows keep their own heights instead of being stretched over spare space, which the
        // centre alignment then splits above and below.
        layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        return column;
    }

    private static GameObject Row(Transform column, string name, float height)
    {
        var row = new GameObject(name, column);
        row.Transform.SizeDelta = new Vector2(Width, height);
        var element = row.AddComponent<LayoutElement>();
        // The layout group reads the preferred sizes, while SizeDelta sets the rectangle itself;
        // both get the same numbers so that they agree.
        element.PreferredHeight = height;
        element.PreferredWidth = Width;
        return row;
    }
}
