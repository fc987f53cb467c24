using Plotvale.Engine.UI;
using Plotvale.Scripts.HelperClasses;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.FreeGold.InviteAFriendReward;

/// <summary>
/// The card both older invitation-reward windows share: a friend's picture and the words that they joined.
/// The window shows only when its presenter says so.
/// </summary>
public abstract class InviteAFriendRewardPriorityViewBase : PriorityBase, IInviteAFriendRewardPriorityView
{
    public InformationSection? section;
    public TweenAnimation? autoplayManager;
    public Button? acceptButton;
    private IInviteAFriendRewardPresenter? _presenter;
    private Action<bool>? _displayWindow;

    public IInviteAFriendRewardPresenter? Presenter => _presenter;

    /// <summary>Opened with its presenter, which decides when the window shows.</summary>
    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not IInviteAFriendRewardPresenter presenter)
        {
            displayWindow?.Invoke(false);
            return;
        }
        _presenter = presenter;
        _displayWindow = displayWindow;
        presenter.SetView(this);
    }

    protected override void Awake()
    {
        base.Awake();
        acceptButton?.OnClick.AddListener(AcceptNotification);
    }

    public void ShowWindow()
    {
        var display = _displayWindow;
        _displayWindow = null;
        display?.Invoke(true);
    }

    public void UpdateUI()
    {
        if (_presenter is null)
            return;
        autoplayManager?.Play();
        if (_presenter.GetProfileSprite() is { } sprite && section?.Image is { } image)
            image.Sprite = sprite;
        section?.SetText(_presenter.GetRewardedText());
    }

    public void AcceptNotification() => _presenter?.NextAction();

    /// <summary>A window never shown tells the window manager so; a shown one closes.</summary>
    public override void Close()
    {
        var display = _displayWindow;
        _displayWindow = null;
        if (display is not null)
        {
            display(false);
            return;
        }
        base.Close();
    }
}
