using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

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
