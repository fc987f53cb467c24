/*
 * Reports the chosen provider and the view's end to subscribers.
 */
namespace Plotvale.Scripts.Settings.Logout.Login;

public interface ILoginView
{
    event EventHandler<LoginArgs>? Login;

    event EventHandler? Destroying;
}
