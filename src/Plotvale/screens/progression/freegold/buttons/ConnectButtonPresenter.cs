/*
 * Decides whether the connect button shows as open, sends a press to the login window, and redraws
 * the view on each GameData update between Subscribe and Dispose.
 */
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.FreeGold.RewardButtons.Connect;

public sealed class ConnectButtonPresenter : IDisposable
{
    private readonly IRewardButtonView _view;
    private bool _subscribed;

    public ConnectButtonPresenter(IRewardButtonView view)
    {
        _view = view;
        Subscribe();
    }

    public bool IsInteractable => !GameData.HasSocialConnection();

    public void Connect(WindowBase? windowBase)
    {
        if (IsInteractable && windowBase is not null)
            windowBase.OpenWindow<Plotvale.Scripts.Settings.Logout.Login.ILoginPresenter>(new Plotvale.Scripts.Settings.Logout.Login.LoginPresenter());
        _view.UpdateUI();
    }

    public void Subscribe()
    {
        // The constructor and the view's EnsurePresenter both call Subscribe; the flag keeps a
        // single handler attached, and Dispose clears it so that this presenter can subscribe
        // again.
        if (_subscribed)
            return;
        GameData.UpdatedInformation += OnUpdated;
        _subscribed = true;
    }

    public void Dispose()
    {
        GameData.UpdatedInformation -= OnUpdated;
        _subscribed = false;
    }

    private void OnUpdated(GameData data) => _view.UpdateUI();
}
