/*
 * Translates each provider button into a Login event that carries its LoginType; an unset button
 * is skipped. The listeners read Login at click time, so a presenter may subscribe before or after
 * Start.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Settings.Logout.Login;

/// <summary>The connect window's three provider buttons.</summary>
public sealed class LoginView : Behaviour, ILoginView
{
    public Button? googleSignInButton;
    public Button? appleSignInButton;
    public Button? facebookSignInButton;

    public event EventHandler<LoginArgs>? Login;

    public event EventHandler? Destroying;

    protected override void Start()
    {
        googleSignInButton?.OnClick.AddListener(() => Login?.Invoke(this, new LoginArgs(LoginType.Google)));
        appleSignInButton?.OnClick.AddListener(() => Login?.Invoke(this, new LoginArgs(LoginType.Apple)));
        facebookSignInButton?.OnClick.AddListener(() => Login?.Invoke(this, new LoginArgs(LoginType.Facebook)));
    }

    protected override void OnDestroy()
    {
        // Raised before the events are cleared, since this is what makes LoginPresenter dispose
        // its merge.
        Destroying?.Invoke(this, EventArgs.Empty);
        Login = null;
        Destroying = null;
    }
}
