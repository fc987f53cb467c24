/*
 * Holds the edited owner share and rent switch of one property between the view's events and the
 * save to the backend. The builder makes it, the window passes in itself and its view, and SetView
 * subscribes before it fills the view. Slider and switch events change only the fields here;
 * confirming sends both, and a successful answer replaces the property, informs the listener and
 * closes the window.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties.Repository;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Renting;

/// <summary>The owner's split of a property's income with the next renter, and whether it may be rented; saved in one call.</summary>
public sealed class RoyaltyManagerWindowPresenter : IRoyaltyManagerWindowPresenter
{
    private readonly IPropertyService? _propertyService;
    private Property _property;
    private IRoyaltyManagerWindowView? _view;
    private WindowBase? _windowBase;
    /// <summary>
    /// Owner's share as a fraction, so 0.7 means 70 %; the renter's part is derived only when
    /// saving.
    /// </summary>
    private float _percentage;
    private bool _isAvailableForRent;

    private RoyaltyManagerWindowPresenter(Property property, IPropertyService? propertyService)
    {
        _property = property;
        _propertyService = propertyService;
        // The slider opens on the stored owner share, so confirming untouched keeps what is shown.
        _percentage = (float)property.FutureRoyaltyOwner;
        _isAvailableForRent = property.IsAvailableToRent;
    }

    public Action<Property>? OnRoyaltyChange { get; set; }

    public float OwnerShare => _percentage;

    public bool IsAvailableForRent => _isAvailableForRent;

    public void SetWindow(WindowBase windowBase) => _windowBase = windowBase;

    public void SetView(IRoyaltyManagerWindowView view)
    {
        _view = view;
        view.OnConfirmChange += () => _ = UpdateContractAsync();
        view.OnAvailableForRent += SetAvailableForRent;
        view.OnSliderChange += SetRoyaltyPercentage;
        // Filling comes after subscribing, because the view reports its starting share back: a
        // stored 0.456 is shown as 46 % and _percentage becomes 0.46.
        view.InitView(_property);
    }

    public void SetRoyaltyPercentage(float ownerShare) => _percentage = ownerShare;

    public void SetAvailableForRent()
    {
        _isAvailableForRent = !_isAvailableForRent;
        _view?.SetAvailableStatus(_isAvailableForRent);
    }

    public async Task UpdateContractAsync()
    {
        if (_propertyService is null || _property.Id is null)
            return;
        _windowBase?.ShowSpinner();
        // The backend takes the renter's share, so an owner share of 0.7 goes out as about 0.3.
        var data = new RoyaltyData { RoyaltyPercentage = 1f - _percentage, IsAvailableForRent = _isAvailableForRent };
        var response = await _propertyService.SetRoyaltyAsync(_property.Id, data);
        _windowBase?.HideSpinner();
        // A refused or empty answer leaves the window open with the edited values, so confirming
        // again sends them again.
        if (!response.IsOK || response.Data is null)
            return;
        _property = response.Data;
        OnRoyaltyChange?.Invoke(_property);
        _windowBase?.Close();
    }

    public sealed class Builder(Property property, ServiceLocator? services = null)
    {
        public RoyaltyManagerWindowPresenter BuildSync() =>
            new(property, (services ?? ServiceLocator.Instance).GetService<IPropertyService>());
    }
}
