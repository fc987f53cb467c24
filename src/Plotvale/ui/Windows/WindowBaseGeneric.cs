using Plotvale.Engine;

namespace Plotvale.Scripts.UI.Windows;

/// <summary>A window driven by a presenter of type <typeparamref name="T"/>; opened by presenter type.</summary>
public abstract class WindowBaseGeneric<T> : WindowBase where T : class
{
    /// <summary>The part of the window the show and hide tweens move.</summary>
    public RectTransform? animationRoot;

    public override Type? PresenterType => typeof(T);

    public override RectTransform GetAnimationRoot() => animationRoot ?? rectTransform;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not T presenter)
        {
            displayWindow?.Invoke(false);
            return;
        }
        Open(presenter);
        displayWindow?.Invoke(true);
    }

    /// <summary>Hands the view to the presenter and fills the window.</summary>
    public abstract void Open(T presenter);
}
