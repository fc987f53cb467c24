using Plotvale.Scripts.Properties.Sell;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.Upgrades;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Properties.Popup;

public interface IPropertyPresenter
{
    Task Buy();

    Task Restore();

    Property Property { get; }

    bool HasOwner { get; }

    bool UserOwnsProperty { get; }

    bool HasBranchWithCapacityLeftToHoldProperty { get; }

    CategoryModel? Category { get; }

    bool HasRequiredLevel { get; }

    bool HasOffer { get; }

    bool HasEnoughMoneyToBuy();

    void SetView(IPropertyView view);

    void SetWindow(WindowBase window);
}
