/*
 * Builds the map objects of the random events and puts them on the map. The templates assemble a
 * billboard with the components each object needs, and Spawn creates a marker from one, places its
 * MapFloater and connects presses to it. The event controllers then move the returned floater
 * themselves or through FallToGround.
 */
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Styles;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>The flying objects, the parcel and the box as they stand on the map.</summary>
public static class RandomEventArt
{
    /// <summary>
    /// The index is the level, so the order must match ShortRandomEventController.ObjectType:
    /// balloon 0, ufo 1, drone 2, plane 3.
    /// </summary>
    public static readonly string[] ShortLooks = ["game/balloon", "game/ufo", "game/drone", "game/plane"];
    public static readonly string[] LongLooks = ["game/zeppelin"];

    /// <summary>
    /// No icon is set here; ShowLook picks one from the looks by index when the object is revealed.
    /// </summary>
    public static Template FlyingObject(string[] looks, float size = 120f) => new("FlyingObject", parent =>
    {
        var go = new GameObject("FlyingObject", parent);
        var billboard = go.AddComponent<MapBillboard>();
        billboard.Size = size;
        // A light disc behind a dark picture stands out over any ground.
        billboard.IconColor = Palette.PrimaryDark;
        billboard.Backing = Palette.Panel;
        var flying = go.AddComponent<FlyingObject>();
        flying.objects = looks;
        // Spawn looks for this component to connect presses; without it the object would ignore
        // them.
        go.AddComponent<FlyingObjectClicked>().flyingObject = flying;
        return go;
    });

    public static Template Parcel { get; } = new("Parcel", parent =>
    {
        var go = new GameObject("Parcel", parent);
        var billboard = go.AddComponent<MapBillboard>();
        billboard.Icon = "game/present";
        billboard.IconColor = Palette.Secondary;
        billboard.Size = 70f;
        go.AddComponent<Parcel>();
        // FallToGround moves the MapFloater found on the same object, so the two belong together.
        go.AddComponent<FallToGround>();
        return go;
    });

    public static Template Box { get; } = new("Box", parent =>
    {
        var go = new GameObject("Box", parent);
        var billboard = go.AddComponent<MapBillboard>();
        billboard.Icon = "game/present";
        billboard.IconColor = Palette.Secondary;
        billboard.Size = 90f;
        var box = go.AddComponent<DropObject>();
        // Read inside the builder, so the radius comes from the game data present when a box is
        // built, not when this class is first used.
        box.activationRadius = GameData.Instance?.SECOND_EVENT_ACTIVATION_RADIUS ?? 100;
        go.AddComponent<FallToGround>();
        return go;
    });

    /// <summary>A prize wheel the map stands near the player: tapped from close by, it opens its prize.</summary>
    public static Template Wheel { get; } = new("Wheel", parent =>
    {
        var go = new GameObject("Wheel", parent);
        var billboard = go.AddComponent<MapBillboard>();
        billboard.Icon = "tabler/target";
        billboard.IconColor = Palette.Secondary;
        billboard.Size = 100f;
        go.AddComponent<WheelDropObject>();
        return go;
    });

    /// <summary>Stands a template's object at a scene position around the origin and wires its taps.</summary>
    public static T Spawn<T>(MapView map, Template template, GeoPoint origin, System.Numerics.Vector3 at) where T : MapFloater
    {
        // The marker is created at the origin and then shifted by Place. A scene position of (0,
        // 60, 200) puts it 200 / WorldUnitsPerMeter metres north at altitude 60.
        var marker = map.Markers3D.Create(origin, template);
        marker.SortingOrder = 100;
        // The template must carry a T, otherwise the next line fails on null.
        var floater = marker.Instance.GetComponent<T>()!;
        floater.Place(map, marker, origin, at);
        // A Parcel matches no case, so it takes no presses.
        switch (floater)
        {
            case FlyingObject flying when flying.GetComponent<FlyingObjectClicked>() is { } clicked:
                marker.OnPress += _ => clicked.OnPointerDown();
                break;
            case WheelDropObject wheel:
                marker.OnPress += _ => wheel.OnPressed();
                break;
            case DropObject box:
                marker.OnPress += _ => box.OnPressed();
                break;
        }
        return floater;
    }
}
