using System.Numerics;
using Plotvale.Scripts.UI.Carousel;

namespace Plotvale.Scripts.Missions.ViewPresenters;

/// <summary>How both missions screens turn their sections on a swipe.</summary>
internal static class SectionSwipe
{
    // Measured in swipe units: beyond half a unit rightwards goes back one, leftwards on one.
    public static void Turn(ScrollableDisplayController? carousel, Vector2 delta)
    {
        if (carousel is null)
            return;
        if (delta.X > 0.5f)
            carousel.MoveToPrevious();
        else if (delta.X < -0.5f)
            carousel.MoveToNext();
    }
}
