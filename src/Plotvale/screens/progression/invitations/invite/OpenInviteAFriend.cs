/*
 * Opens the invite window from a button press: it finds the host window and the user service,
 * loads the local user behind a spinner and passes the id to a new presenter. If any of these is
 * missing, the press opens nothing.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.Invites;

/// <summary>Opens the invite window for the signed-in player.</summary>
public sealed class OpenInviteAFriend : Behaviour
{
    public Button? button;
    public WindowBase? window;
    public WindowTemplate? inviteFriendWindow;

    /// <summary>Where the user service is found; the game's locator unless set.</summary>
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    protected override void Start() => (button ??= GetComponent<Button>())?.OnClick.AddListener(OnPressed);

    public async void OnPressed()
    {
        var host = window ?? GetComponentInParent<WindowBase>();
        if (host is null || inviteFriendWindow is null || Services.GetService<IUserService>() is not { } users)
            return;
        host.ShowSpinner();
        GameUser? user;
        try
        {
            user = await users.GetLocalUserAsync();
        }
        finally
        {
            // In a finally block so that a failed request also removes the spinner.
            host.HideSpinner();
        }
        // Checked after the await, during which the host may have been destroyed.
        if (user is null || string.IsNullOrEmpty(user._id) || !host.IsAlive())
            return;
        host.OpenWindow<IInviteFriendPresenter>(inviteFriendWindow, new InviteFriendPresenter(user._id));
    }
}
