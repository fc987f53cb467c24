/*
 * Tells a presenter of the confirmation and of the view's end.
 */
namespace Plotvale.Scripts.Settings.Confirm;

public interface IConfirmView
{
    event Action? Confirmed;

    event Action? Destroying;
}
