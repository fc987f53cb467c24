using System.Numerics;

namespace Plotvale.Scripts.Missions.ViewPresenters;

/// <summary>A missions screen that turns its sections on a swipe.</summary>
public interface ISectionSwipeHandler
{
    void HandleSwipeEvent(Vector2 delta);
}
