/*
 * Hosts the older referral welcome and stays undisplayed until its presenter calls
 * ShowReferredNotification. Open keeps the display callback and the UserAction, then builds a
 * presenter, which attaches itself through SetPresenter. The display callback is answered once:
 * true when the notice shows, false when Close comes first.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.FreeGold.Referred;

public sealed class ReferredPriorityView : PriorityBase, IReferredPriorityView
{
    public Image? profilePic;
    public Text? bodyText;
    public Text? levelText;
    private ReferredPriorityPresenter? _presenter;
    private Action<bool>? _display;
    private UserAction _userAction;
    private bool _closed;

    /// <summary>The user repository the presenter uses; the API root's unless a test hands in another.</summary>
    public IUserRepository? Users { get; set; }

    public ReferredPriorityPresenter? Presenter => _presenter;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not UserAction action)
        {
            displayWindow?.Invoke(false);
            return;
        }
        _display = displayWindow;
        _userAction = action;
        // Both fields above must be set by now: the constructor checks the referral at once, and
        // an invalid referrer leads straight to Close, which uses them.
        _ = new ReferredPriorityPresenter(this, Users);
    }

    public void SetPresenter(ReferredPriorityPresenter presenter) => _presenter = presenter;

    public void ShowReferredNotification()
    {
        // The inviter's picture arrives through a callback that can outlast the window, so a
        // closed or destroyed view ignores it.
        if (_closed || !this.IsAlive())
            return;
        _display?.Invoke(true);
        _display = null;
        if (_presenter is null)
            return;
        if (bodyText is not null)
            bodyText.Value = _presenter.GetBodyText();
        if (profilePic is not null && _presenter.ReferralProfilePic is { } picture)
            profilePic.Sprite = picture;
        if (levelText is not null)
            levelText.Value = _presenter.GetReferralLevel().ToString(CultureInfo.InvariantCulture);
    }

    public override void Close()
    {
        if (_closed)
            return;
        _closed = true;
        // Runs whether or not the notice was shown; the _closed flag keeps it to one call.
        _userAction.onConfirmedAction?.Invoke();
        // Never shown: the window manager hears it is not displayed, which drops it.
        if (_display is { } display)
        {
            _display = null;
            display(false);
            return;
        }
        base.Close();
    }
}
