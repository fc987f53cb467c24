/*
 * Contract for the logic behind one property's popup: its flags on ownership, branch room, level
 * and offers tell a view what to show, while Buy and Restore run as tasks.
 */
using Plotvale.Scripts.Backend.Entities;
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
