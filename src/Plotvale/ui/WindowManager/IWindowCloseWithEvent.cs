/*
 * Takes a controller's report of a closed window, or its request to close everything.
 */
namespace Plotvale.Scripts.UI.Windows;

public interface IWindowCloseWithEvent
{
    void OnWindowClose(Type windowBaseType, bool forced);

    void CloseAllWindows();
}
