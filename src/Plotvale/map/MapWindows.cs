using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Map;

/// <summary>The windows a tap on the map opens, and the vehicles'.</summary>
public static class MapWindows
{
    public static IEnumerable<WindowTemplate> All() => [.. TouchWindows.All(), .. VehicleWindowTemplates.All()];
}
