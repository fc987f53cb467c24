using Plotvale.Engine;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Upgrades;

/// <summary>The highlight's words live in its template; its one control closes it.</summary>
public sealed class UpgradeHighlightView : Behaviour, IUpgradeHighlightView
{
    private WindowBase? _window;

    public void SetWindow(WindowBase window) => _window = window;

    public void Close() => _window?.Close();
}
