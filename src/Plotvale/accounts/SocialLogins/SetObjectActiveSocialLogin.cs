/*
 * Re-evaluates visibility at start, on enable and whenever the user service or the API reports new
 * player data. The subscriptions last from Start to OnDestroy rather than following enable and
 * disable, so an object that has hidden itself still hears the update that should show it again.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.SocialLogins;

/// <summary>Shows the object it sits on only while the player has game data and no social connection.</summary>
public sealed class SetObjectActiveSocialLogin : Behaviour
{
    private IUserService? service;

    protected override void Start()
    {
        service = ServiceLocator.Instance.GetService<IUserService>();
        if (service is not null)
            service.LocalUserUpdated += OnLocalUserUpdated;
        APIBase.UpdatedInformation += OnUpdatedInformation;
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    private void OnLocalUserUpdated(object? sender, GameUserArgs e) => Refresh();

    private void OnUpdatedInformation(InformationType type) => Refresh();

    private void Refresh()
    {
        var show = GameData.Instance is not null && !GameData.HasSocialConnection();
        // Skips the call when nothing changes, as activating the object runs OnEnable, which comes
        // back here.
        if (GameObject.ActiveSelf != show)
            GameObject.SetActive(show);
    }

    protected override void OnDestroy()
    {
        if (service is not null)
            service.LocalUserUpdated -= OnLocalUserUpdated;
        APIBase.UpdatedInformation -= OnUpdatedInformation;
    }
}
