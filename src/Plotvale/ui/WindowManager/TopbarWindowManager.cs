namespace Plotvale.Scripts.UI.Windows;

/// <summary>One top-bar window at a time: a new one replaces the live one.</summary>
public sealed class TopbarWindowManager : SpecializedWindowController
{
    public bool openingWindow;

    public override WindowType WindowType => WindowType.TOPBAR;

    public override void OpenWindow(WindowAsset windowAsset, object? data)
    {
        if (openingWindow)
            return;
        if (Count > 0)
        {
            // The live one closes with its tween; the asset then opens through the window manager.
            WindowAt(Count - 1)?.CloseThenOpenWindow(windowAsset, data);
            return;
        }
        openingWindow = true;
        base.OpenWindow(windowAsset, data);
    }

    public override void OpenWindow<T>(WindowTemplate windowBase, T presenter)
    {
        if (openingWindow)
            return;
        if (Count > 0)
            WindowAt(Count - 1)?.Close();
        base.OpenWindow(windowBase, presenter);
    }

    public override void OnOpenWindowCallback(int index, bool success)
    {
        openingWindow = false;
        base.OnOpenWindowCallback(index, success);
    }
}
