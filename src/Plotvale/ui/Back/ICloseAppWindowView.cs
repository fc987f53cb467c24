/*
 * Lets a presenter hear the quit click without knowing the concrete view.
 */
namespace Plotvale.Scripts.UI.Back;

public interface ICloseAppWindowView
{
    event EventHandler? QuitClicked;
}
