/*
 * Carries one upgrade purchase from the confirmation dialog to the server and back. SetView fills
 * the view and subscribes to its click, which runs StartAsync: funds check, request behind a
 * spinner, then the property's own upgrade list is changed before listeners and view hear of it. A
 * failure leaves the window open, so the player can click again.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Upgrades;

/// <summary>Asks once more before an item is bought; the soft currency is checked before anything is sent.</summary>
public sealed class ConfirmUpgradePresenter(Property property, PropertyItem propertyItem, IUpgradeService upgradeService) : IConfirmUpgradePresenter
{
    private IConfirmUpgradeView? _view;
    private WindowBase? _window;

    public event EventHandler<PropertyUpgradeArgs>? UpgradeConfirmed;

    public void SetWindow(WindowBase window) => _window = window;

    public void SetView(IConfirmUpgradeView view)
    {
        _view = view;
        view.UpgradeClicked += (_, _) => _ = StartAsync();
        view.UpdateView(LocalizationManager.Instance.GetLocalizedValue(propertyItem.name), propertyItem.cost, (float)propertyItem.time);
    }

    public async Task StartAsync()
    {
        // The funds check belongs to the window, so without one the request goes out unchecked.
        if (_window is not null && !_window.CheckSoftCurrency(propertyItem.cost))
            return;
        if (property.Id is not { } propertyId)
            return;
        _window?.ShowSpinner();
        var response = await upgradeService.BuildPropertyUpgradeAsync(propertyId, propertyItem._id);
        _window?.HideSpinner();
        if (!response.IsOK || Mapper.GetPropertyUpgradeFrom(response.Data, propertyId) is not { } upgrade)
        {
            _view?.FailedToStartUpgrade();
            return;
        }
        // A held record with the returned id is updated in place; any other case adds the returned
        // upgrade, so one id isn't listed twice.
        if (property.Upgrades.GetAll().FirstOrDefault(u => u.propertyItem == propertyItem._id) is { } held && held._id == upgrade._id)
            property.Upgrades.Update(upgrade._id, upgrade.State, upgrade.appliedDate);
        else
            property.Upgrades.Add(upgrade);
        UpgradeConfirmed?.Invoke(this, new PropertyUpgradeArgs(upgrade));
        // Handlers are dropped after one success, so a later one can't notify them again.
        UpgradeConfirmed = null;
        _view?.UpgradeConfirmed();
        _window?.Close();
    }
}
