/*
 * Binds a presenter to DeleteAccountWindowView and serves as OpenWindow's type argument.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.DeleteAccountWindow;

public interface IDeleteAccountWindowPresenter : IPresenter<DeleteAccountWindowView>;
