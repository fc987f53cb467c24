/*
 * Builds the window that celebrates an unlocked section: a band with the section's marker, a
 * caption, the section's name and a button, stacked on one panel. The parts that depend on the
 * section are stored in the view's fields and get their name, colour and design only when the
 * presenter calls Setup.
 */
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
        // UnlockedSectionWindow.Open returns without doing anything when this is unset.
        window.view = view;
        // The band, the words and the button stack down the card, so a taller row moves the ones below it.
        LayoutKit.Stack(panel.GameObject, 0f, new RectOffset(0, 0, 70, 0));
        var band = new GameObject("Background", panel);
        band.Transform.SizeDelta = new Vector2(740f, 400f);
        view.background = band.AddComponent<Image>();
        view.background.CornerRadius = 40f;
        var marker = Marker(withBadge: false, 240f).Instantiate(band.Transform);
        marker.SetState(MarkerState.Normal);
        view.marker = marker;
        LayoutKit.Gap(panel, 30f);
        WindowLayout.LocalizedLabel(panel, "Caption", "section_unlocked_title", UiStyles.Title, Vector2.Zero, new Vector2(740f, 80f));
        LayoutKit.Gap(panel, 20f);
        view.sectionNameTitle = WindowLayout.Label(panel, "SectionName", "", new TextStyle(46f, true, Palette.PrimaryDark), Vector2.Zero,
            new Vector2(740f, 80f));
        LayoutKit.Gap(panel, 45f);
        var ok = WindowLayout.LocalizedButton(panel, "Continue", "btn_great", Vector2.Zero, new Vector2(420f, 130f));
        // Bound to the view's Close and not the window's, so Closing is raised and the presenter
        // hears of it before the window goes.
        ok.OnClick.AddListener(view.Close);
        // Built after the marker, which it takes as its target; PlayAnimation on the view plays it
        // later.
        view.animator = Pop(window.GameObject, marker.Transform);
        return window;
    });
}
