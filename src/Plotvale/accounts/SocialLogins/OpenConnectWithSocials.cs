using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.SocialLogins.Presenters;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;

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
