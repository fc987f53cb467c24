using System.Numerics;

namespace Plotvale.Engine.UI;

/// <summary>
/// The root of a UI: its rectangle is the reference resolution (1080 x 1920 portrait by default),
/// which the host scales into the window keeping the aspect. Canvases draw by sorting order, then hierarchy.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080, 1920);

    private Vector2 _referenceResolution = DefaultReferenceResolution;

    public int SortingOrder { get; set; }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            _referenceResolution = value;
            Fit();
        }
    }

    protected override void Awake() => Fit();

    /// <summary>Places the canvas rectangle over (0,0)-(reference) in world units.</summary>
    public void Fit()
    {
        var rt = Transform;
        if (rt.Parent is not null)
            return; // a nested canvas follows its parent's layout
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = _referenceResolution;
        rt.AnchoredPosition = _referenceResolution / 2;
        rt.LocalRotation = Quaternion.Identity;
        rt.LocalScale = Vector3.One;
    }

    /// <summary>Makes a root object holding a canvas.</summary>
    public static Canvas Create(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.Fit();
        return canvas;
    }
}
