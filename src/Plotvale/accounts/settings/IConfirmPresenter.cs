/*
 * Adds to view binding the window that a confirmation closes.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.Confirm;

public interface IConfirmPresenter : IPresenter<IConfirmView>
{
    void SetWindow(WindowBase confirmWindow);
}
