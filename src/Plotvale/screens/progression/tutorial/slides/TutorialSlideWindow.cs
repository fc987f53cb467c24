/*
 * Hands the view stored by SetParts to the presenter when a slide window opens.
 */
using Plotvale.Engine;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.Tutorial.Shared.Presenters;
using Plotvale.Scripts.Windows.Tutorial.Shared.Views;

namespace Plotvale.Scripts.Windows.Tutorial;

public abstract class TutorialSlideWindow<T> : PriorityBaseGeneric<T>, ITutorialSlideWindow where T : class, ITutorialHelperWindowPresenter
{
    public TutorialHelperWindowView? view;

    /// <summary>
    /// SetParts must have run by now: until then view is null, and the ! checks nothing.
    /// </summary>
    public override void Open(T presenter) => presenter.SetView(view!);

    public void SetParts(RectTransform panel, TutorialHelperWindowView slideView)
    {
        animationRoot = panel;
        view = slideView;
    }
}
