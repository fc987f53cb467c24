/*
 * Draws the Discord reward button and passes clicks to a presenter created when the button is
 * first enabled.
 */
namespace Plotvale.Scripts.UI.FreeGold.RewardButtons.Discord;

public sealed class RewardedDiscordButtonView : RewardButtonView
{
    private RewardedDiscordButtonPresenter? _presenter;

    public RewardedDiscordButtonPresenter? Presenter => _presenter;

    protected override void EnsurePresenter() => _presenter ??= new RewardedDiscordButtonPresenter(this);

    /// <summary>
    /// The task is discarded, so the click returns without waiting.
    /// </summary>
    public override void OnClick() => _ = _presenter?.GoToDiscordAsync();

    public override void UpdateUI() => UpdateEverything(_presenter?.IsInteractable ?? false);
}
