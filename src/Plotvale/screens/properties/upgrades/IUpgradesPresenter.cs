/*
 * Answers a slot's questions about one item by its id and takes its clicks; UpgradesWindow.Open
 * attaches the window first, then the view, which triggers the listing.
 */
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
