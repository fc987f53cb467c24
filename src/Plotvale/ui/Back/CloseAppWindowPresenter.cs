/*
 * Quits the application when its view raises QuitClicked. SetView adds a handler on each call, so
 * one call per view is enough.
 */
using Plotvale.Engine;

namespace Plotvale.Scripts.UI.Back;

/// <summary>Quits the program when the player confirms.</summary>
public sealed class CloseAppWindowPresenter : ICloseAppWindowPresenter
{
    private ICloseAppWindowView? _view;

    public void SetView(ICloseAppWindowView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        _view = view;
        _view.QuitClicked += (_, _) => Application.Quit();
    }
}
