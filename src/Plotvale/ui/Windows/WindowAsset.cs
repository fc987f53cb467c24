namespace Plotvale.Scripts.UI.Windows;

/// <summary>Configuration of one old-style window: its kind and its template.</summary>
public sealed class WindowAsset(WindowType windowType, WindowTemplate windowTemplate)
{
    public WindowType windowType = windowType;

    public WindowTemplate windowTemplate = windowTemplate ?? throw new ArgumentNullException(nameof(windowTemplate));

    public WindowType WindowType => windowType;

    public WindowTemplate WindowTemplate => windowTemplate;
}
