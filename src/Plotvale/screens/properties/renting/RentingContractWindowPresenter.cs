using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Renting;

/// <summary>The terms of renting; confirming raises <see cref="RentProperty"/> for the opener to act on.</summary>
public sealed class RentingContractWindowPresenter : IRentingContractWindowPresenter
{
    private readonly Property _property;
    private IRentingContractWindowView? _view;
    private WindowBase? _windowBase;

    private RentingContractWindowPresenter(Property property, IPropertyService? propertyService)
    {
        _property = property;
        PropertyService = propertyService;
    }

    public event EventHandler? RentProperty;

    public IPropertyService? PropertyService { get; }

    public void SetWindow(WindowBase windowBase) => _windowBase = windowBase;

    public void SetView(IRentingContractWindowView view)
    {
        _view = view;
        view.InitView(_property);
        view.OnPropertyRented += (_, _) => Rent();
    }

    private void Rent()
    {
        RentProperty?.Invoke(this, EventArgs.Empty);
        _windowBase?.Close();
    }

    public sealed class Builder(Property property, IPropertyService? propertyService)
    {
        public RentingContractWindowPresenter BuildSync() => new(property, propertyService);
    }
}
