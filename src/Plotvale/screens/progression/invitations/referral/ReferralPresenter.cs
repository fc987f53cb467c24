using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Windows.Referral;

/// <summary>Welcomes a player who came through a friend's invitation; the start flow goes on once it is gone.</summary>
public sealed class ReferralPresenter(string referralNickName, int referralLevel, Sprite? referralProfilePicture, Action? destroyAction) : IReferralPresenter
{
    private IReferralView? _view;

    public string ReferralNickName => referralNickName;

    public int ReferralLevel => referralLevel;

    public void SetView(IReferralView view)
    {
        _view = view;
        view.Destroying += OnDestroying;
        view.UpdateUI(referralProfilePicture, referralNickName, referralLevel);
    }

    private void OnDestroying(object? sender, EventArgs e) => destroyAction?.Invoke();
}
