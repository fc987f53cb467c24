/*
 * Lets a presenter of IPropertiesView be given its WindowBase.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.PropertiesList;

public interface IPropertiesPresenter : IPresenter<IPropertiesView>
{
    void SetWindow(WindowBase window);
}
