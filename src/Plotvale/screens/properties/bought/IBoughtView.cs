/*
 * Lets the presenter have the view redrawn, which BoughtPresenter does on attaching it.
 */
namespace Plotvale.Scripts.Properties.Bought;

public interface IBoughtView
{
    void UpdateView();
}
