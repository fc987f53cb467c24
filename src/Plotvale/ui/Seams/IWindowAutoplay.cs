namespace Plotvale.Scripts.UI.Seams;

/// <summary>The tween autoplay component on a window's object, started once the window has opened.</summary>
public interface IWindowAutoplay
{
    void Play();

    /// <summary>True while its delays run or any of its tweens plays.</summary>
    bool IsPlaying { get; }
}
