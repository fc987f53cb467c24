/*
 * Keeps a message until the view arrives, then passes it on at once, null included.
 */
namespace Plotvale.Scripts.UI.GenericWindows;

public sealed class MessagePresenter(string? message) : IMessagePresenter
{
    private MessageView? _view;
    private readonly string? _message = message;

    public void SetView(MessageView view)
    {
        _view = view;
        _view.Constructor(_message);
    }
}
