using Plotvale.Engine;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>Marks the object of the location screens; it has no behaviour of its own.</summary>
public sealed class LocationHoverScreenViewer : Behaviour;
