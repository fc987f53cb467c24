using Plotvale.Engine;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Core.Startup;

/// <summary>The forced-update window: its only button opens the store page and quits.</summary>
public sealed class UpgradePriorityController : PriorityBase
{
    public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);

    /// <summary>Bound to the window's button.</summary>
    public void UpgradeApplication() => _ = Links.UnopenedLinks.OpenThenAsync(Params.StoreUrl, Application.Quit).LogFailure();
}
