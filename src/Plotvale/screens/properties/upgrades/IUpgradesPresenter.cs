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
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Properties.Upgrades;

public interface IUpgradesPresenter
{
    string GetName(string itemId);
    double GetCost(string itemId);
    double GetHourlyIncome(string itemId);
    double GetExperience(string itemId);
    UpgradeState GetState(string itemID);
    void Upgrade(string itemID);
    float GetTimeLeft(string itemID);
    CategoryModel? GetCategory(string itemID);
    void SetWindow(WindowBase window);
    void SetView(IUpgradesView view);
}
