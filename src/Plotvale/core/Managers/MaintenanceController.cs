/*
 * Shows the panel through PanelFade, fills in its texts and then raises onMaintenanceOpen, so
 * listeners find the texts already set. A missing panel or text is skipped, but the event is still
 * raised.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core;

namespace Plotvale.Scripts.Managers;

/// <summary>The full-screen maintenance panel with the server's title and text; the client stays there.</summary>
public sealed class MaintenanceController : Singleton<MaintenanceController>
{
    public GameObject? maintenancePanel;

    public Text? maintenanceTitleText;

    public Text? maintenanceDescriptionText;

    public UiEvent onMaintenanceOpen { get; } = new();

    public void Open(string? title, string? description)
    {
        // A panel that is already active does not fade again; only its texts change.
        PanelFade.Show(maintenancePanel);
        if (maintenanceTitleText is not null)
            maintenanceTitleText.Value = title ?? string.Empty;
        if (maintenanceDescriptionText is not null)
            maintenanceDescriptionText.Value = description ?? string.Empty;
        onMaintenanceOpen.Invoke();
    }
}
