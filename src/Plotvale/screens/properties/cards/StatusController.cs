/*
 * Paints a row of star images up to a given amount and keeps the filled count. Each call repaints
 * the whole row, so the result does not depend on earlier calls.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>The star row of a service level.</summary>
public sealed class StatusController : Behaviour
{
    public Image[] stars = [];
    public Sprite? starBack;
    public Sprite? starFilled;

    /// <summary>How many stars the last call filled.</summary>
    public int FilledStars { get; private set; }

    public void SetPropertyStatus(int amount)
    {
        foreach (var star in stars)
            star.Sprite = starBack;
        // The clamp keeps the loop inside the array: with five stars, 7 fills five and -2 fills
        // none.
        FilledStars = Math.Clamp(amount, 0, stars.Length);
        for (var i = 0; i < FilledStars; i++)
            stars[i].Sprite = starFilled;
        LayoutRebuilder.ForceRebuildLayoutImmediate(Transform);
    }
}
