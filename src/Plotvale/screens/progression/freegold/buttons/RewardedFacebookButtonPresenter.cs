/*
 * Keeps the Facebook reward open while the player's fbId is empty, sends a press to the login
 * window, and redraws the view on game updates until Cleanup.
 */
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.FreeGold.RewardButtons.Facebook;

public sealed class RewardedFacebookButtonPresenter : IDisposable
{
    private readonly IRewardButtonView _view;

    public RewardedFacebookButtonPresenter(IRewardButtonView view)
    {
        _view = view;
        GameData.UpdatedInformation += OnUpdated;
    }

    /// <summary>
    /// With no GameData instance the id is null, which counts as not linked.
    /// </summary>
    public bool IsInteractable => string.IsNullOrEmpty(GameData.Instance?.fbId);

    public void FacebookLogin(WindowBase? windowBase)
    {
        // The desktop links its social accounts through the connect window.
        if (IsInteractable && windowBase is not null)
            windowBase.OpenWindow<Plotvale.Scripts.Settings.Logout.Login.ILoginPresenter>(new Plotvale.Scripts.Settings.Logout.Login.LoginPresenter());
    }

    /// <summary>
    /// The static event keeps this presenter reachable until the handler is removed; a second call
    /// changes nothing.
    /// </summary>
    public void Cleanup() => GameData.UpdatedInformation -= OnUpdated;

    public void Dispose() => Cleanup();

    private void OnUpdated(GameData data) => _view.UpdateUI();
}
