using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Scripts.Core.Startup;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>
/// Stands one prize wheel a short walk north of where the player starts; once opened from close by it pays a
/// balloon's catch and is gone for this run.
/// </summary>
public sealed class PrizeWheel : Behaviour
{
    public const float DistanceMetres = 80f;

    public MapView? control;
    public Template? wheelPrefab;
    public ShortRandomEventController? shortEvents;

    public WheelDropObject? Wheel { get; private set; }

    private bool _placed;

    protected override void Update()
    {
        if (_placed || StartFlowManager.Instance is { Done: false } || control is null || wheelPrefab is null
            || CharacterController.Instance is not { } character || character.CurrentPos == Vector2.Zero)
            return;
        _placed = true;
        var origin = new GeoPoint(character.CurrentPos.X, character.CurrentPos.Y);
        Wheel = RandomEventArt.Spawn<WheelDropObject>(control, wheelPrefab, origin, new Vector3(0f, 0f, DistanceMetres * control.WorldUnitsPerMeter));
        Wheel.OnWheelClicked.AddListener(Open);
    }

    private void Open()
    {
        shortEvents?.GiveReward(0);
        if (Wheel is { } wheel)
            Destroy(wheel.GameObject);
        Wheel = null;
    }
}
