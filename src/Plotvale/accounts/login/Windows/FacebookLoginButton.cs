using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Buttons;

/// <summary>
/// Links Facebook to the signed-in account from the window it sits in: a link closes the window, an account
/// already in use replaces it with <see cref="facebookLoginError"/>, and anything else leaves it open.
/// </summary>
public sealed class FacebookLoginButton : WindowButton
{
    public WindowAsset? facebookLoginError;

    /// <summary>The link to run; the scene's <see cref="FacebookLinkHelper"/> unless set.</summary>
    public Action<Action<FacebookLinkResult>>? Link { get; set; }

    public override void OnClick() => LaunchFacebookLogin();

    public void LaunchFacebookLogin()
    {
        window?.ShowSpinner();
        try
        {
            var link = Link ?? (FacebookLinkHelper.Instance ?? throw new InvalidOperationException("no link helper")).LinkFacebook;
            link(OnFacebookLinkCallback);
        }
        catch (Exception ex)
        {
            // The spinner would otherwise stay over a window nothing answers for.
            window?.HideSpinner();
            Log.Error("[" + GameObject.Name + "] FAILED To LaunchFacebook login with error: " + ex.Message + ", maybe instance of singleton [FacebookLinkHelper] does not exist?");
        }
    }

    private void OnFacebookLinkCallback(FacebookLinkResult result)
    {
        if (window is not { } host || !host.IsAlive())
            return;
        host.HideSpinner();
        switch (result)
        {
            case FacebookLinkResult.SUCCESS:
                host.Close();
                break;
            case FacebookLinkResult.ACCOUNT_ALREADY_EXISTS when facebookLoginError is not null:
                host.CloseThenOpenWindow(facebookLoginError, null);
                break;
            case FacebookLinkResult.ACCOUNT_ALREADY_EXISTS:
                host.Close();
                break;
        }
    }
}
