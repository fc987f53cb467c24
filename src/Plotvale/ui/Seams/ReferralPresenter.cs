using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.UI.Seams;

/// <summary>Stand-in presenter of the referred player's welcome until the referral screen lands; runs its action when its window closes.</summary>
public sealed class ReferralPresenter(string referralNickName, int referralLevel, Sprite? referralProfilePicture, Action? destroyAction) : IClosingPresenter
{
    public string ReferralNickName { get; } = referralNickName;

    public int ReferralLevel { get; } = referralLevel;

    public Sprite? ReferralProfilePicture { get; } = referralProfilePicture;

    public void OnWindowClosed() => destroyAction?.Invoke();
}
