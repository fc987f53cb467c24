/*
 * Carries the provider of the pressed button from view to presenter.
 */
namespace Plotvale.Scripts.Settings.Logout.Login;

public sealed class LoginArgs(LoginType loginType) : EventArgs
{
    public LoginType LoginType { get; } = loginType;
}
