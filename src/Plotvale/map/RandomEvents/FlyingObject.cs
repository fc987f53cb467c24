using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>
/// Something standing on the map at a height: a flying object, a parcel or a box. Holds its marker and
/// moves it in scene units around the point it was created at.
/// </summary>
public abstract class MapFloater : Behaviour
{
    public MapView? map;
    public Marker3D? marker;

    /// <summary>Where the floater stands: ground position in scene units of <see cref="Origin"/>, and its height.</summary>
    public Vector3 ScenePosition { get; private set; }

    /// <summary>The point whose scene position was zero when the floater was placed.</summary>
    public GeoPoint Origin { get; private set; }

    public float Height => ScenePosition.Y;

    public GeoPoint GeoPosition => marker?.Position ?? Origin;

    public void Place(MapView control, Marker3D placed, GeoPoint origin, Vector3 scenePosition)
    {
        map = control;
        marker = placed;
        Origin = origin;
        MoveTo(scenePosition);
    }

    public void MoveTo(Vector3 scenePosition)
    {
        ScenePosition = scenePosition;
        if (marker is null || map is null)
            return;
        marker.Position = Offset(Origin, scenePosition.X / map.WorldUnitsPerMeter, scenePosition.Z / map.WorldUnitsPerMeter);
        marker.Altitude = scenePosition.Y;
    }

    /// <summary>The point the given metres east and north of another; flat enough for the few hundred metres events fly.</summary>
    public static GeoPoint Offset(GeoPoint from, double east, double north)
    {
        const double metresPerDegree = 111_320.0;
        var latitude = from.Latitude + north / metresPerDegree;
        var longitude = from.Longitude + east / (metresPerDegree * Math.Max(0.01, Math.Cos(from.Latitude * Math.PI / 180.0)));
        return new GeoPoint(longitude, latitude);
    }

    /// <summary>Whether the player's point is within the metres of this floater, on the map's distance.</summary>
    public bool IsPlayerWithin(double metres) =>
        CharacterController.Instance is { } character &&
        MapView.DistanceKm(character.CurrentPos, GeoPosition.ToVector2()) * 1000.0 <= metres;

    protected override void OnDestroy()
    {
        if (marker is not null && map is not null)
            map.Markers3D.Remove(marker);
    }
}

public sealed class FlyingObject : MapFloater
{
    public const float LEAVE_DURATION = 1f;
    public const float LEAVE_SPEED = 150f;

    /// <summary>The look of each level, as icon names; the zeppelin uses the first.</summary>
    public string[] objects = [];
    public bool shadow = true;
    public bool hit;
    public bool hitEnabled = true;
    public UiEvent onObjectClicked { get; } = new();

    private Vector3 _heading = Vector3.UnitX;

    public void Face(Vector3 target)
    {
        var direction = target - ScenePosition;
        direction.Y = 0f;
        if (direction.LengthSquared() > 0f)
            _heading = Vector3.Normalize(direction);
    }

    /// <summary>Hides every look and the shadow; the bubble still points at the object.</summary>
    public void HideLooks() => SetLook(null, false);

    public void ShowLook(int index) => SetLook(index >= 0 && index < objects.Length ? objects[index] : null, shadow);

    private void SetLook(string? icon, bool withShadow)
    {
        if (marker?.Billboard is not { } billboard)
            return;
        _backing ??= billboard.Backing;
        billboard.Icon = icon;
        billboard.Backing = icon is null ? null : _backing;
        billboard.Shadow = withShadow;
    }

    private Color? _backing;

    public void OnFlyingObjectClicked()
    {
        if (!hitEnabled || hit)
            return;
        hit = true;
        onObjectClicked.Invoke();
    }

    public void LeaveAndDestroy() => StartCoroutine(Leave());

    private System.Collections.IEnumerator Leave()
    {
        hitEnabled = false;
        var left = 0f;
        while (left < LEAVE_DURATION)
        {
            var step = Time.DeltaTime;
            left += step;
            MoveTo(ScenePosition + _heading * LEAVE_SPEED * step);
            yield return null;
        }
        Destroy(GameObject);
    }
}

/// <summary>Lets a parcel or box fall in a straight line at a steady speed and says when it lands.</summary>
public sealed class FallToGround : Behaviour
{
    public const float SPEED = 50f;

    public Vector3 startPos;
    public Vector3 endPos;
    public float time;
    public float duration;
    public bool moving;
    public Action? OnLand;

    private MapFloater? _floater;

    public void Move(Vector3 start, Vector3 end)
    {
        _floater = GetComponent<MapFloater>();
        (startPos, endPos, time) = (start, end, 0f);
        duration = Vector3.Distance(start, end) / SPEED;
        moving = true;
        if (duration <= 0f)
            Land();
    }

    protected override void Update()
    {
        if (!moving)
            return;
        time += Time.DeltaTime;
        if (time >= duration)
        {
            Land();
            return;
        }
        _floater?.MoveTo(Vector3.Lerp(startPos, endPos, time / duration));
    }

    private void Land()
    {
        moving = false;
        _floater?.MoveTo(endPos);
        var land = OnLand;
        OnLand = null;
        land?.Invoke();
    }
}

/// <summary>
/// The zeppelin's box: tappable once, on the ground and within the activation radius of the player's
/// point; its ring shows whether the player stands close enough.
/// </summary>
public sealed class DropObject : MapFloater
{
    public GameObject? parachute;
    public bool hit;
    public UiEvent onObjectClicked { get; } = new();

    /// <summary>Metres within which the box can be opened.</summary>
    public float activationRadius = 100f;

    public bool OnGround => Height <= 0f;

    public bool InRange { get; private set; }

    public bool IsInRange() => IsPlayerWithin(activationRadius);

    protected override void Update()
    {
        InRange = OnGround && IsInRange();
        if (marker?.Billboard is { } billboard)
        {
            // Green ring within reach, grey beyond it; none while it falls.
            billboard.Backing = OnGround ? (InRange ? Palette.SoftCurrency : Palette.Muted) : null;
            billboard.Caption = OnGround && !InRange ? ((int)activationRadius).ToString(System.Globalization.CultureInfo.InvariantCulture) + " m" : null;
        }
    }

    public void OnPressed()
    {
        if (hit || !OnGround || !IsInRange())
            return;
        hit = true;
        onObjectClicked.Invoke();
    }
}

/// <summary>The parcel a short event drops: it only falls.</summary>
public sealed class Parcel : MapFloater;
