/*
 * Gives the bought view what it displays and offers the two ways on: transferring the property or
 * accepting the news.
 */
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.UI.Windows;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Properties.Bought;

public interface IBoughtPresenter : IPresenter<IBoughtView>
{
    CategoryModel? Category { get; }

    Sprite? GetCategorySprite();

    string GetPropertyName();

    double GetPropertyValue();

    string GetBranchName();

    /// <summary>
    /// While false, the view both disables and hides its move button.
    /// </summary>
    bool CanMovePropertyToOtherBranch { get; }

    Sprite? GetBuildingSprite();

    void TransferProperty();

    void AcceptedInformation();

    void SetWindow(WindowBase window);
}
