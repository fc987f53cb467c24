/*
 * Shows and hides a spinner; window controllers forward both calls to their manager.
 */
namespace Plotvale.Scripts.UI.Windows;

public interface ISpinnerControl
{
    void ShowSpinner();

    void HideSpinner();
}
