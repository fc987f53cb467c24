using Plotvale.Engine;

namespace Plotvale.Scripts.UI.Windows;

/// <summary>
/// A window's builder together with what the window system must know before building it:
/// the window's class, its presenter type and the kind it has when constructed.
/// </summary>
public sealed class WindowTemplate
{
    private readonly Template _template;

    private WindowTemplate(Template template, Type windowClass, Type? presenterType, WindowType windowType)
    {
        _template = template;
        WindowClass = windowClass;
        PresenterType = presenterType;
        WindowType = windowType;
    }

    public string Name => _template.Name;

    public Type WindowClass { get; }

    public Type? PresenterType { get; }

    public WindowType WindowType { get; }

    /// <summary>
    /// A template whose builder returns the window component; the window's object is the root of the copy.
    /// </summary>
    public static WindowTemplate Create<TWindow>(string name, Func<Transform?, TWindow> build) where TWindow : WindowBase, new()
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        // A detached instance only answers what its class declares; it never enters a scene.
        var probe = new TWindow();
        return new WindowTemplate(new Template<TWindow>(name, build), typeof(TWindow), probe.PresenterType, probe.WindowType);
    }

    /// <summary>The same window opened as another kind, so on that kind's layer.</summary>
    public WindowTemplate OfKind(WindowType windowType) => new(_template, WindowClass, PresenterType, windowType);

    public GameObject Instantiate(Transform? parent) => _template.Instantiate(parent);

    public override string ToString() => Name;
}
