/*
 * What the business window and its blocks can ask for: a refresh from a property, or one of the
 * related windows. SetWindowBase belongs before the view is set, since windows open through it. A
 * null FeatureData counts as unlocked.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Properties.Business;

public interface IBusinessWindowPresenter : IPresenter<IBusinessWindowView>
{
    /// <summary>The registry the window and its blocks take their services from.</summary>
    ServiceLocator Services { get; }

    void Update(Property property);

    void OpenShop();

    void OpenBranchesWindow(FeatureData? featureData);

    void OpenRentWithCredit(FeatureData? featureData);

    void SetWindowBase(WindowBase windowBase);

    void OpenProfile(string? userId);

    void SellContract();

    void OpenServiceUpgrades();

    void OpenRentingContract();

    void OpenContractManager();

    void TransferProperty();
}
