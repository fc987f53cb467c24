/*
 * Callbacks that tell a property popup how buying or restoring ended.
 */
namespace Plotvale.Scripts.Properties.Popup;

public interface IPropertyView
{
    void FailedToBuyProperty();

    void FailedToRestore();

    void RestoreSucceed();

    void UpdateView();

    void PropertyBought();

    event EventHandler? Destroying;
}
