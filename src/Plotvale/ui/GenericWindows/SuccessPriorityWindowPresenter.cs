/*
 * Keeps the amount until SetView delivers a view to write it to; with a null view nothing is
 * shown.
 */
namespace Plotvale.Scripts.UI.GenericWindows;

/// <summary>Shows a gained amount.</summary>
public sealed class SuccessPriorityWindowPresenter(int amount) : ISuccessPriorityWindowPresenter
{
    private SuccessPriorityWindowView? _view;
    private readonly int _amount = amount;

    public void SetView(SuccessPriorityWindowView? view)
    {
        _view = view;
        _view?.SetAmount(_amount);
    }
}
