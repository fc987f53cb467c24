using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>
/// A pointer at the screen's edge towards a map object that is out of view: it sits at the object's
/// screen point, held inside the screen, with its arrow turned towards the object.
/// </summary>
public sealed class FollowBubble : Behaviour
{
    public const float MaxX = 416f;
    public const float MaxY = 644f;

    public GameObject? content;
    public RectTransform? arrow;
    public Image? objectImage;
    public bool forceEnabled;
    public Marker3D? target;
    public MapBillboard? targetRenderer;
    public MapView? control;

    public void SetTarget(Marker3D? newTarget)
    {
        target = newTarget;
        targetRenderer = newTarget is { Instance: { } instance } && instance.IsAlive()
            ? instance.GetComponentInChildren<MapBillboard>(includeInactive: true)
            : null;
    }

    /// <summary>True when the object stands inside the camera's view.</summary>
    public static bool IsVisible(MapView map, Marker3D marker) => map.IsVisible(marker);

    protected override void Update()
    {
        control ??= MapView.Instance;
        if (content is null)
            return;
        // A target switched off is not drawn, so there is nothing to point at.
        if (control is null || target is null || !target.Enabled || targetRenderer is null || (!forceEnabled && IsVisible(control, target)))
        {
            content.SetActive(false);
            return;
        }
        content.SetActive(true);
        if (!control.TryWorldToScreen(control.LonLatToWorld(target.Position) + new Vector3(0, target.Altitude, 0), out var screen))
            screen = Behind(control);
        if (Transform.Parent is not RectTransform parent || !RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, screen, out var local))
            return;
        local = new Vector2(Math.Clamp(local.X, -MaxX, MaxX), Math.Clamp(local.Y, -MaxY, MaxY));
        if (Transform is RectTransform rect)
            rect.AnchoredPosition = local;
        if (arrow is not null)
            arrow.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(-local.Y, -local.X) * 180f / MathF.PI);
    }

    // An object behind the camera has no screen point; the bottom edge below the map's centre points back at it.
    private static Vector2 Behind(MapView map)
    {
        var centre = map.ViewToScreen(new Vector2(map.Transform.Rect.Width / 2f, map.Transform.Rect.Height));
        return centre + new Vector2(0, -10000f);
    }
}
