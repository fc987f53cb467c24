using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Map;

/// <summary>The windows a tap on the map opens, and the vehicles'.</summary>
public static class MapWindows
{
    /// <summary>Adds this subsystem's windows to the game scene's list.</summary>
    public static void Register(List<WindowTemplate> windows) =>
        windows.AddRange([.. TouchWindows.All(), .. VehicleWindowTemplates.All()]);
}
