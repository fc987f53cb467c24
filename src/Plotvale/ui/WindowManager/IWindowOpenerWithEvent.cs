/*
 * Takes a controller's reports that a window is opening, has finished or has failed, and opens
 * windows on its behalf.
 */
namespace Plotvale.Scripts.UI.Windows;

public interface IWindowOpenerWithEvent
{
    void OnWindowOpenFinish(WindowBase window);

    void OnWindowOpen(WindowBase window);

    void OpenWindow(WindowAsset windowAsset, object? data);

    void OpenWindow<T>(WindowTemplate windowBase, T presenter) where T : class;

    void OnWindowOpenFail(Type windowBaseType);
}
