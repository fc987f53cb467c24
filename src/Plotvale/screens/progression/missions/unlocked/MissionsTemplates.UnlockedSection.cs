using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Missions.ViewPresenters.UnlockedSectionWindow;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Missions.ViewPresenters;

public static partial class MissionsTemplates
{
    public static WindowTemplate UnlockedSection { get; } = WindowTemplate.Create("UnlockedSectionWindow", parent =>
    {
        var window = WindowLayout.Root<UnlockedSectionWindow.UnlockedSectionWindow>(parent, "UnlockedSectionWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(820f, 900f));
        window.animationRoot = panel;
        var view = window.GameObject.AddComponent<UnlockedSectionView>();
        window.view = view;
        var band = new GameObject("Background", panel);
        WindowLayout.Place(band.Transform, new Vector2(0f, 180f), new Vector2(740f, 400f));
        view.background = band.AddComponent<Image>();
        view.background.CornerRadius = 40f;
        var marker = Marker(withBadge: false, 240f).Instantiate(band.Transform);
        marker.SetState(MarkerState.Normal);
        view.marker = marker;
        WindowLayout.LocalizedLabel(panel, "Caption", "section_unlocked_title", UiStyles.Title, new Vector2(0f, -90f), new Vector2(740f, 80f));
        view.sectionNameTitle = WindowLayout.Label(panel, "SectionName", "", new TextStyle(46f, true, Palette.PrimaryDark), new Vector2(0f, -190f),
            new Vector2(740f, 80f));
        var ok = WindowLayout.LocalizedButton(panel, "Continue", "btn_great", new Vector2(0f, -340f), new Vector2(420f, 130f));
        ok.OnClick.AddListener(view.Close);
        view.animator = Pop(window.GameObject, marker.Transform);
        return window;
    });
}
