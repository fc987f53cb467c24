/*
 * Receives the outcome of a LoginPresenter attempt, as failure text or success.
 */
namespace Plotvale.Scripts.Login;

public interface ILoginView
{
    void FailedToLoginGuest(string reason);

    void SuccessfullyLoggedIn();
}
