using System.Numerics;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Missions.ViewPresenters.SectionCompleted;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Missions.ViewPresenters;

public static partial class MissionsTemplates
{
    public static WindowTemplate SectionCompleted { get; } = WindowTemplate.Create("SectionCompletedWindow", parent =>
    {
        var window = WindowLayout.Root<SectionCompletedWindow>(parent, "SectionCompletedWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(820f, 760f));
        window.animationRoot = panel;
        var view = window.GameObject.AddComponent<SectionCompletedView>();
        window.view = view;
        // The trophy, the words and the button stack down the card, so a taller row moves the ones below it.
        LayoutKit.Stack(panel.GameObject, 0f, new RectOffset(0, 0, 100, 0));
        var trophy = WindowLayout.HeaderIcon(panel, "tabler/trophy", Palette.AccentGold, Vector2.Zero, 240f);
        LayoutKit.Gap(panel, 60f);
        WindowLayout.LocalizedLabel(panel, "Title", "section_completed_title", UiStyles.Title, Vector2.Zero, new Vector2(740f, 80f));
        WindowLayout.LocalizedLabel(panel, "Text", "section_completed_text", UiStyles.Body, Vector2.Zero, new Vector2(740f, 100f));
        LayoutKit.Gap(panel, 15f);
        var ok = WindowLayout.LocalizedButton(panel, "Continue", "btn_great", Vector2.Zero, new Vector2(420f, 130f));
        ok.GameObject.AddComponent<CloseWindowButton>();
        // The view plays the panel's sequence as the window opens: on the panel, not the window's own object,
        // whose autoplay the window would start a second time once it has opened.
        Pop(trophy, trophy.Transform);
        view.tweenAutoplayManager = panel.GameObject.AddComponent<Plotvale.Scripts.UI.Tweens.TweenAutoplayManager>();
        return window;
    });
}
