/*
 * Ties the generic presenter contract to the error message view.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.GenericWindows;

public interface IErrorMessageWindowPresenter : IPresenter<ErrorMessageWindowView>
{
}
