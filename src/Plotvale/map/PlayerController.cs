/*
 * Turns location updates into the avatar's walk and idle triggers. A position change stamps the
 * time and marks movement, and FixedUpdate goes back to idle once more than CHECK_DELAY seconds
 * pass without another. Start subscribes and OnDestroy unsubscribes on the stored _location.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Tweening;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>The avatar walks while its position keeps changing and goes idle a few seconds after the last change.</summary>
public sealed class PlayerController : Behaviour
{
    public const float CHECK_DELAY = 3f;
    public const string WalkTrigger = "walk";
    public const string IdleTrigger = "idle";

    public TriggerAnimator? anim;

    private ILocationService? _location;
    private float _lastChange;
    private bool _moving;

    public bool IsMoving => _moving;

    protected override void Start()
    {
        _location = DeviceLocation.Service;
        _location.PositionChanged += OnPositionChanged;
    }

    protected override void OnDestroy()
    {
        if (_location is not null)
            _location.PositionChanged -= OnPositionChanged;
    }

    public void OnPositionChanged(Vector2 position)
    {
        // Fires only on the step from idle to moving, so a stream of positions sets the trigger
        // once.
        if (!_moving)
            anim?.SetTrigger(WalkTrigger);
        _lastChange = Time.TimeSinceStart;
        _moving = true;
    }

    protected override void FixedUpdate()
    {
        if (!_moving || Time.TimeSinceStart - _lastChange <= CHECK_DELAY)
            return;
        anim?.SetTrigger(IdleTrigger);
        _moving = false;
    }
}
