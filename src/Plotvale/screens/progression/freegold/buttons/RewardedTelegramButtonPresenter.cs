/*
 * Supplies the Telegram flag, link and backend call to the press flow in RewardedFollowPresenter.
 */
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.UI.FreeGold.RewardButtons.Telegram;

public sealed class RewardedTelegramButtonPresenter(IRewardButtonView view) : RewardedFollowPresenter(view)
{
    /// <summary>
    /// Missing game data counts as not following, which leaves the button pressable.
    /// </summary>
    protected override bool AlreadyFollowing => GameData.Instance?.FollowingUsOnTelegram ?? false;

    protected override string Url => BuildSettings.Current.TelegramUrl;

    public Task GoToTelegramAsync() => Press();

    protected override Task<bool> SendAsync() => API.Instance?.User.SetFollowTelegramAsync() ?? Task.FromResult(false);
}
