/*
 * Lets a sign-in presenter tell its screen how an attempt stands.
 */
namespace Plotvale.Scripts.SocialLogins.Views;

public interface ISocialLoginView
{
    void LoginError(string error);

    void LoginSuccess();

    void LoginCanceled();

    void UpdateUI();
}
