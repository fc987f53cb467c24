using Plotvale.Engine;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>Forwards a press on a flying object's marker to the object, which decides whether it counts.</summary>
public sealed class FlyingObjectClicked : Behaviour
{
    public FlyingObject? flyingObject;

    public void OnPointerDown() => flyingObject?.OnFlyingObjectClicked();
}
