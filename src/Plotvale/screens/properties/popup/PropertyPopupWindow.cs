/*
 * Joins a property presenter to the window's PropertyView when the popup opens. The presenter gets
 * window and view first, because SetPresenter draws the blocks at once.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Popup;

public sealed class PropertyPopupWindow : PopupBaseGeneric<IPropertyPresenter>
{
    public PropertyView? propertyView;

    public override void Open(IPropertyPresenter presenter)
    {
        presenter.SetWindow(this);
        if (propertyView is null)
            return;
        presenter.SetView(propertyView);
        propertyView.Window = this;
        if (presenter is PropertyPresenter concrete)
            propertyView.SetPresenter(concrete);
    }
}
