/*
 * Ties the close-app window's presenter to the view interface it listens to.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Back;

public interface ICloseAppWindowPresenter : IPresenter<ICloseAppWindowView>
{
}
