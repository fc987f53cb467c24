/*
 * Tells the presenter of buy clicks and of the view's end.
 */
namespace Plotvale.Scripts.Workers;

public interface IBuyWorkerView
{
    event EventHandler? Destroying;

    event EventHandler? BuyWorkerClicked;
}
