using System.Numerics;
using Plotvale.Engine.Tweening;

namespace Plotvale.Scripts.UI.Tweens;

/// <summary>The show and hide animations of one kind of window.</summary>
public sealed class TweenConfig
{
    public TweenAnimaton? prepareAnimation;

    public TweenAnimaton? showAnimation;

    public TweenAnimaton? hideAnimation;

    public TweenAnimaton? PrepareAnimation => prepareAnimation;

    public TweenAnimaton? ShowAnimation => showAnimation;

    public TweenAnimaton? HideAnimation => hideAnimation;

    /// <summary>
    /// The look every window kind uses unless its scene says otherwise: the window jumps from off screen
    /// to just below its place and rises into it while it grows to full size; it leaves the same way down.
    /// </summary>
    public static TweenConfig SlideUp(float drop = 90f, float showTime = 0.28f, float hideTime = 0.18f) => new()
    {
        showAnimation = new TweenAnimaton
        {
            scaleAnimation = [new(new Vector3(0.94f, 0.94f, 1f), 0f, Ease.Linear), new(Vector3.One, showTime, Ease.OutBack)],
            movementAnimation = [new(new Vector3(0f, -drop, 0f), 0f, Ease.Linear), new(Vector3.Zero, showTime, Ease.OutCubic)],
        },
        hideAnimation = new TweenAnimaton
        {
            scaleAnimation = [new(new Vector3(0.96f, 0.96f, 1f), hideTime, Ease.InCubic)],
            movementAnimation = [new(new Vector3(0f, -drop, 0f), hideTime, Ease.InCubic)],
        },
    };
}
