/*
 * Builds one window template per tutorial step and opens the window that fits a presenter's step.
 * All pairs each step number with its window type and has Slide lay out the card; Open pairs the
 * same number with the matching presenter interface. A new step needs both pairings, the two
 * types, and the interface on TutorialSlidePresenter.
 */
using System.Numerics;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.Tutorial.Shared.Views;

namespace Plotvale.Scripts.Windows.Tutorial;

/// <summary>The thirteen slide templates and how the manager opens them.</summary>
public static class TutorialSlides
{
    public static IEnumerable<WindowTemplate> All() =>
    [
    Slide<TutorialSlideWindowZero>(0),
    Slide<TutorialSlideWindowOne>(1),
    Slide<TutorialSlideWindowTwo>(2),
    Slide<TutorialSlideWindowThree>(3),
    Slide<TutorialSlideWindowFour>(4),
    Slide<TutorialSlideWindowFive>(5),
    Slide<TutorialSlideWindowSix>(6),
    Slide<TutorialSlideWindowSeven>(7),
    Slide<TutorialSlideWindowEight>(8),
    Slide<TutorialSlideWindowNine>(9),
    Slide<TutorialSlideWindowTen>(10),
    Slide<TutorialSlideWindowEleven>(11),
    Slide<TutorialSlideWindowTwelve>(12),
    ];

    /// <summary>
    /// The one presenter object implements every slide interface, so the type argument alone says
    /// which window is meant: Step 3 opens as ITutorialSlidePresenterThree, the type
    /// TutorialSlideWindowThree is declared with. A step outside 0 to 12 matches no case and opens
    /// nothing, without an error.
    /// </summary>
    public static void Open(UIManager? ui, TutorialSlidePresenter presenter)
    {
        if (ui is null)
            return;
        switch (presenter.Step)
        {
        case 0: ui.OpenWindow<ITutorialSlidePresenterZero>(presenter); break;
        case 1: ui.OpenWindow<ITutorialSlidePresenterOne>(presenter); break;
        case 2: ui.OpenWindow<ITutorialSlidePresenterTwo>(presenter); break;
        case 3: ui.OpenWindow<ITutorialSlidePresenterThree>(presenter); break;
        case 4: ui.OpenWindow<ITutorialSlidePresenterFour>(presenter); break;
        case 5: ui.OpenWindow<ITutorialSlidePresenterFive>(presenter); break;
        case 6: ui.OpenWindow<ITutorialSlidePresenterSix>(presenter); break;
        case 7: ui.OpenWindow<ITutorialSlidePresenterSeven>(presenter); break;
        case 8: ui.OpenWindow<ITutorialSlidePresenterEight>(presenter); break;
        case 9: ui.OpenWindow<ITutorialSlidePresenterNine>(presenter); break;
        case 10: ui.OpenWindow<ITutorialSlidePresenterTen>(presenter); break;
        case 11: ui.OpenWindow<ITutorialSlidePresenterEleven>(presenter); break;
        case 12: ui.OpenWindow<ITutorialSlidePresenterTwelve>(presenter); break;
        }
    }

    // Narrow enough to leave the map's corner buttons (drone, explore) free beside it.
    private const float CardWidth = 700f;

    // A card at the foot of the screen, so the map and the window it talks about stay in sight and within
    // reach: what the card asks for takes taps while it shows. It grows upwards with its text.
    private static WindowTemplate Slide<TWindow>(int step) where TWindow : WindowBase, ITutorialSlideWindow, new() =>
        WindowTemplate.Create("TutorialSlideWindow" + step, parent =>
        {
            var window = WindowLayout.PassThroughRoot<TWindow>(parent, "TutorialSlideWindow" + step);
            // The height of 0 is only a start; the ContentSizeFitter below sets it from the
            // content.
            var panel = WindowLayout.Panel(window, new Vector2(CardWidth, 0f));
            // With the pivot on the bottom edge, the card's foot stays 24 units above the screen's
            // edge whatever its height.
            panel.AnchorMin = panel.AnchorMax = panel.Pivot = new Vector2(0.5f, 0f);
            panel.AnchoredPosition = new Vector2(0f, 24f);
            LayoutKit.FitColumn(panel.GameObject, new RectOffset(40, 40, 24, 24), spacing: 8f);
            panel.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
            // The column pads 40 on the left and right, which leaves 700 - 80 = 620 for the title
            // and the button row.
            LayoutKit.OneLine(WindowLayout.LocalizedLabel(panel, "Title", "tutorial_step" + step + "_title", UiStyles.Title with { FontSize = 46f },
                Vector2.Zero, new Vector2(CardWidth - 80f, 64f)));
            var message = WindowLayout.LocalizedLabel(panel, "Message", "tutorial_step" + step + "_txt", UiStyles.Body with { FontSize = 32f }, Vector2.Zero, Vector2.Zero);
            // The text keeps its 32 size instead of shrinking to a box, so a longer message makes
            // a taller card.
            message.BestFit = false;
            message.Overflow = TextOverflowMode.Overflow;
            var view = window.GameObject.AddComponent<TutorialHelperWindowView>();
            view.window = window;
            // Sets the panel, not the whole root, as the animation root, and stores the view that
            // Open later needs.
            window.SetParts(panel, view);
            var buttons = LayoutKit.Line(panel, "Buttons", new Vector2(CardWidth - 80f, 96f));
            buttons.GameObject.AddComponent<LayoutElement>().PreferredHeight = 96f;
            var ok = WindowLayout.LocalizedButton(buttons.Transform, "OkButton", "btn_got_it", Vector2.Zero, new Vector2(340f, 96f));
            ok.OnClick.AddListener(view.Close);
            return window;
        });
}
