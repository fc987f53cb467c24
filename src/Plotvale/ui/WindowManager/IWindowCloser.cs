/*
 * Closes windows by index, with a hide tween or by force, or closes them in groups.
 */
namespace Plotvale.Scripts.UI.Windows;

public interface IWindowCloser
{
    void CloseWindow(int index);

    void ForceCloseWindow(int index);

    void RequestCloseAllWindows();

    void CloseFamilyType();

    void CloseThenOpenWindow(int index, WindowAsset windowAsset, object? data);
}
