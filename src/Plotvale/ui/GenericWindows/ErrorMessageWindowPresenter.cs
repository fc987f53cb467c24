/*
 * Holds an error text and passes it to the view as soon as the view is set.
 */
namespace Plotvale.Scripts.UI.GenericWindows;

public sealed class ErrorMessageWindowPresenter(string? message) : IErrorMessageWindowPresenter
{
    private ErrorMessageWindowView? _view;
    private readonly string? _message = message;

    public void SetView(ErrorMessageWindowView view)
    {
        _view = view;
        _view.SetMessage(_message);
    }
}
