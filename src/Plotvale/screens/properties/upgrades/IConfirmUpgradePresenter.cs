/*
 * Takes the window and the view of the start confirmation, so that the presenter behind them can
 * work with both. UpgradesPresenter passes a ConfirmUpgradePresenter to OpenWindow under this type
 * once an item may be started.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.Properties.Sell;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Upgrades;

public interface IConfirmUpgradePresenter
{
    void SetWindow(WindowBase window);
    void SetView(IConfirmUpgradeView view);
}
