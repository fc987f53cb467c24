using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Missions.Extras;

/// <summary>
/// Lays a stack of panels side by side and slides and fades them as a carousel moves: the panel at the
/// position is opaque and on top, its neighbour fades out once it is <see cref="multiplier"/> panels away.
/// </summary>
public sealed class SlideAnimationController : Behaviour
{
    public float multiplier = 0.7f;

    private readonly List<CanvasGroup> _groups = [];
    private Vector3 _centerPosition = Vector3.Zero;
    private float _delta;
    private float _xOffset = 200f;

    public IReadOnlyList<CanvasGroup> Groups => _groups;

    public float XOffset
    {
        get => _xOffset;
        set => _xOffset = value;
    }

    public float Delta
    {
        get => _delta;
        set => Move(value);
    }

    public void Setup()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            _groups.Add(child.GetComponent<CanvasGroup>() ?? child.AddComponent<CanvasGroup>());
        }
        foreach (var group in _groups)
            group.Alpha = 0f;
        if (_groups.Count == 0)
            return;
        _groups[0].Alpha = 1f;
        _groups[0].Transform.SetAsLastSibling();
    }

    private void Move(float value)
    {
        _delta = Math.Clamp(value, 0f, Math.Max(0, _groups.Count - 1));
        for (var i = 0; i < _groups.Count; i++)
        {
            var group = _groups[i];
            var d = i - _delta;
            var distance = MathF.Abs(d);
            if (distance < 1f)
            {
                group.GameObject.SetActive(true);
                if (distance <= 0.5f)
                    group.Transform.SetAsLastSibling();
                group.Transform.LocalPosition = new Vector3(_centerPosition.X + _xOffset * d, _centerPosition.Y, _centerPosition.Z);
                group.Alpha = 1f - Math.Clamp(distance / multiplier, 0f, 1f);
            }
            else
            {
                group.GameObject.SetActive(false);
            }
        }
    }
}
