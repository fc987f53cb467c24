/*
 * Opening the popup hands its view to the presenter; with no view assigned, Open does nothing.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.NewRanking;

public sealed class NewRankingWindow : PopupBaseGeneric<INewRankingWindowPresenter>
{
    public NewRankingWindowView? view;

    public override void Open(INewRankingWindowPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}
