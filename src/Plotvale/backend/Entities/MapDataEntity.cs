using System.Numerics;

namespace Plotvale.Scripts.Backend.Entities;

/// <summary>Something that stands on the world map: a property or a branch.</summary>
public class MapDataEntity
{
    public string? Id { get; set; }

    /// <summary>Element 0 is the longitude, element 1 the latitude.</summary>
    public double[]? Location { get; set; }

    public string? Name { get; set; }

    /// <summary>Id of the player who holds the thing; for a branch, its owner.</summary>
    public string? RenterId { get; set; }

    public int Level { get; set; }

    public event Action? OnLevelUp;

    public virtual bool IsPopulated =>
        !string.IsNullOrEmpty(Id) && Location is not null && !string.IsNullOrEmpty(RenterId)
        && !string.IsNullOrEmpty(Name) && Level != 0;

    public bool HasRenter => !string.IsNullOrEmpty(RenterId);

    public string? GetName() => Name;

    /// <summary>Metres from <paramref name="origin"/> (x longitude, y latitude).</summary>
    public float DistanceFrom(Vector2 origin)
    {
        var location = Location ?? throw new InvalidOperationException("The entity has no location.");
        var here = new Vector2((float)location[0], (float)location[1]);
        return GeoDistance.SeparationKm(here, origin).Length() * 1000f;
    }

    public virtual void LevelUp()
    {
        Level++;
        OnLevelUp?.Invoke();
    }
}
