namespace Plotvale.Scripts.UI.Seams;

/// <summary>The tween autoplay component on a window's object, started once the window has opened. Stand-in until the tween tools land.</summary>
public interface IWindowAutoplay
{
    void Play();
}
