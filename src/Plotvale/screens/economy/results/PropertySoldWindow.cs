/*
 * Keeps the presenter and gives it the view on opening; the view must be set by then, or the sale
 * is neither shown nor reported as seen.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.PropertySold;

public sealed class PropertySoldWindow : PriorityBaseGeneric<IPropertySoldWindowPresenter>
{
    public PropertySoldWindowView? view;

    public IPropertySoldWindowPresenter? Presenter { get; private set; }

    public override void Open(IPropertySoldWindowPresenter presenter)
    {
        Presenter = presenter;
        if (view is not null)
            presenter.SetView(view);
    }
}
