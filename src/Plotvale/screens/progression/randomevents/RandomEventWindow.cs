/*
 * Connects a random-event popup to its presenter. Open stores the presenter, gives the view a
 * reference back to this window so the view can close it, then calls SetView, which starts the
 * display. Loot is read from the stored presenter, so it is null until Open has run.
 */
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.RandomEvents.Presenters;
using Plotvale.Scripts.Windows.RandomEvents.Views;

namespace Plotvale.Scripts.Windows.RandomEvents;

/// <summary>The shell of every kind: hands its view to the presenter.</summary>
public abstract class RandomEventWindow<T> : PopupBaseGeneric<T>, IRandomEventWindowShell where T : class, IRandomEventWindowPresenter
{
    public RandomEventWindowView? view;
    private T? _presenter;

    public Plotvale.Scripts.Models.RandomEventReward? Loot => (_presenter as RandomEventWindowPresenter)?.Reward;

    RandomEventWindowView? IRandomEventWindowShell.View { get => view; set => view = value; }

    Plotvale.Engine.RectTransform? IRandomEventWindowShell.AnimationRoot { get => animationRoot; set => animationRoot = value; }

    public override void Open(T presenter)
    {
        _presenter = presenter;
        if (view is null)
            return;
        view.windowBase = this;
        presenter.SetView(view);
    }
}
