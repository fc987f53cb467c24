using Plotvale.Engine;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Seams;

/// <summary>
/// The window of a screen that comes with later work: opening it logs a warning naming what it was
/// given and closes it again on the next frame, so nothing shows and callers already open it as they will.
/// </summary>
public sealed class StandInWindow<T> : PopupBaseGeneric<T> where T : class
{
    private bool _closing;

    public static WindowTemplate Template() =>
        WindowTemplate.Create(typeof(T).Name + "StandIn", parent => WindowLayout.Root<StandInWindow<T>>(parent, typeof(T).Name + "StandIn"));

    public override void Open(T presenter)
    {
        Log.Warning($"[{typeof(T).Name}] not available yet: {presenter}", this);
        _closing = true;
    }

    // Closing inside Open would run before the manager announces the opening.
    protected override void Update()
    {
        if (!_closing)
            return;
        _closing = false;
        ForceClose();
    }
}
