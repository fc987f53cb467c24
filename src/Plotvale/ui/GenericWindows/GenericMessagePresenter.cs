namespace Plotvale.Scripts.UI.GenericWindows;

/// <summary>A message for the player; also the window of failed backend calls.</summary>
public sealed class GenericMessagePresenter(string? message) : IGenericMessagePresenter
{
    private GenericMessageView? _view;

    public string? message = message;

    public void SetView(GenericMessageView view)
    {
        _view = view;
        _view.ShowMessage(message);
    }
}
