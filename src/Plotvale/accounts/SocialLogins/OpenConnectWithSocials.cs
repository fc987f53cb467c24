using Plotvale.Engine;

namespace Plotvale.Scripts.Tarnwick.Login;

/// <summary>Shows the social buttons on a screen with a register presenter; the login manager follows the outcome.</summary>
public sealed class OpenConnectWithSocials : Behaviour
{
    public GameObject? connectSocialWindow;
    public Plotvale.Scripts.SocialLogins.Views.SocialLoginViewEmergent? socialLoginViewEmergent;

    public void OpenSocialsConnections()
    {
        var presenter = new Plotvale.Scripts.SocialLogins.Presenters.SocialLoginRegisterPresenter();
        connectSocialWindow?.SetActive(true);
        if (socialLoginViewEmergent is not null)
            socialLoginViewEmergent.presenter = presenter;
    }
}
