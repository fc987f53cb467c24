/*
 * Ties the connect button to one presenter that outlives disabling: OnDisable detaches it from
 * game updates, and EnsurePresenter attaches it again on enable or click.
 */
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.FreeGold.RewardButtons.Connect;

public sealed class ConnectButtonView : RewardButtonView
{
    public WindowBase? windowBase;
    private ConnectButtonPresenter? _presenter;

    protected override void EnsurePresenter()
    {
        _presenter ??= new ConnectButtonPresenter(this);
        _presenter.Subscribe();
    }

    public override void OnClick()
    {
        EnsurePresenter();
        _presenter!.Connect(windowBase ?? GetComponentInParent<WindowBase>());
    }

    /// <summary>
    /// Until a presenter exists, the state is read straight from GameData.
    /// </summary>
    public override void UpdateUI() => UpdateEverything(_presenter?.IsInteractable ?? !GameData.HasSocialConnection());

    protected override void OnDisable()
    {
        base.OnDisable();
        _presenter?.Dispose();
    }
}
