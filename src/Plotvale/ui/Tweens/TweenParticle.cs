using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Pooling;

namespace Plotvale.Scripts.UI.Tweens;

/// <summary>Where reward particles fly to (a top-bar field, a ticket).</summary>
public interface ITweenParticleTarget
{
    Image? GetTargetImage();

    void OnParticleArrived();
}

/// <summary>One flying copy of an icon, borrowed from the particle pool and given back on arrival.</summary>
public sealed class TweenParticle : Pooleable
{
    public Image? image;
    public Transform? layer;

    public RectTransform Rect => Transform;

    public void setLayer(Transform? particlesLayer) => layer = particlesLayer;

    /// <summary>Takes the look, place, size and scale of <paramref name="imageToMove"/>; with none it goes straight back.</summary>
    public void Setup(Image? imageToMove)
    {
        if (imageToMove is null)
        {
            Deactivate();
            return;
        }
        if (image is not null)
            image.Sprite = imageToMove.Sprite;
        if (layer is not null)
            Transform.SetParent(layer, false);
        Transform.Position = imageToMove.Transform.Position;
        Transform.SizeDelta = imageToMove.Transform.SizeDelta;
        Transform.LocalScale = imageToMove.Transform.LocalScale;
    }

    public void OnDestiantionReached() => Deactivate();

    public override void Deactivate()
    {
        Transform.LocalScale = Vector3.One;
        base.Deactivate();
    }

    /// <summary>A bare particle: a raycast-free image the size its icon gives it.</summary>
    public static TweenParticle Build(Transform? parent)
    {
        var go = new GameObject("Tween particle", parent);
        var particle = go.AddComponent<TweenParticle>();
        particle.image = go.AddComponent<Image>();
        particle.image.RaycastTarget = false;
        particle.image.PreserveAspect = true;
        return particle;
    }
}
