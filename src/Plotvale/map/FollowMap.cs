using Plotvale.Engine;
using Plotvale.Engine.Maps;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>Holds an object over the same ground while the map recentres on the character's point.</summary>
public sealed class FollowMap : Behaviour
{
    public MapView? control;

    private System.Numerics.Vector2? _previous;

    protected override void Update()
    {
        if ((control ??= MapView.Instance) is not { } map || CharacterController.Instance is not { } character)
            return;
        var current = character.CurrentPos;
        if (_previous is { } previous)
            Transform.LocalPosition += map.LonLatToWorld(previous) - map.LonLatToWorld(current);
        _previous = current;
    }
}
