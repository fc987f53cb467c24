using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks;

/// <summary>The older truck upgrade as a popup.</summary>
public sealed class UpgradeTrucksPopupView : OlderUpgradeTrucksWindow
{
    public override WindowType WindowType { get; set; } = WindowType.POPUP;
}
