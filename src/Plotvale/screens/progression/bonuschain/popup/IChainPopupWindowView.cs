/*
 * Lets a caller fill the popup with one category and its properties, and hear which property's
 * card was clicked.
 */
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Entities;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Windows.ChainPopup;

public interface IChainPopupWindowView
{
    event EventHandler<Property>? clickedCard;

    void BuildView(CategoryModel category, List<Property> properties, Sprite? categoryIcon);
}
