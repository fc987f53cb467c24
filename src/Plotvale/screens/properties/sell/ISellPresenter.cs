/*
 * Defines what the sell window and its view need from a sale: display values, a price for a chosen
 * percentage, and the start of the sale itself.
 */
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Sell;

public interface ISellPresenter : IPresenter<ISellView>
{
    float GetSellingPrice(float percentage);
    string GetName();
    int GetOriginalPrice();
    Sprite? GetPropertySprite();
    Sprite? GetCategoryIconSprite();
    void Sell(float percentage);
    void SetWindow(SellWindow sellWindow);
    void SetWarningWindow(WindowTemplate? window);
    void SetConfirmationWindow(WindowTemplate? window);
}
