/*
 * Supplies the Discord flag, link and backend call to the press flow in RewardedFollowPresenter.
 */
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.UI.FreeGold.RewardButtons.Discord;

public sealed class RewardedDiscordButtonPresenter(IRewardButtonView view) : RewardedFollowPresenter(view)
{
    public static string DiscordUrl => BuildSettings.Current.DiscordUrl;

    protected override bool AlreadyFollowing => GameData.Instance?.FollowingUsOnDiscord ?? false;

    protected override string Url => DiscordUrl;

    public Task GoToDiscordAsync() => Press();

    /// <summary>
    /// Without an API instance the answer is false, so the page does not open.
    /// </summary>
    protected override Task<bool> SendAsync() => API.Instance?.User.SetFollowDiscordAsync() ?? Task.FromResult(false);
}
