/*
 * Draws the Telegram reward button and passes clicks to a presenter created when the button is
 * first enabled.
 */
namespace Plotvale.Scripts.UI.FreeGold.RewardButtons.Telegram;

public sealed class RewardedTelegramButtonView : RewardButtonView
{
    private RewardedTelegramButtonPresenter? _presenter;

    public RewardedTelegramButtonPresenter? Presenter => _presenter;

    protected override void EnsurePresenter() => _presenter ??= new RewardedTelegramButtonPresenter(this);

    /// <summary>
    /// The task is discarded, so the click returns without waiting.
    /// </summary>
    public override void OnClick() => _ = _presenter?.GoToTelegramAsync();

    public override void UpdateUI() => UpdateEverything(_presenter?.IsInteractable ?? false);
}
