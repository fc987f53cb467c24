namespace Plotvale.Scripts.Holdings.Seams;

/// <summary>The map's entity factory while the game scene is loaded; none otherwise, and callers then skip the map.</summary>
public static class MapEntities
{
    public static IMapEntitiesFactory? Factory { get; set; }
}
