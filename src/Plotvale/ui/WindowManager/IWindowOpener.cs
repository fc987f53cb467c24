/*
 * Opens windows from an asset with data or a template with a presenter; the Request methods go
 * through the window manager.
 */
namespace Plotvale.Scripts.UI.Windows;

public interface IWindowOpener
{
    void OpenWindow(WindowAsset windowAsset, object? data);

    void OpenWindow<T>(WindowTemplate windowBase, T presenter) where T : class;

    void RequestOpenWindow(WindowAsset windowAsset, object? data);

    void RequestOpenWindow<T>(WindowTemplate windowBase, T presenter) where T : class;
}
