/*
 * Lets the presenter fill the view and learn, through Destroying, when it goes away.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Windows.AuctionWon;

public interface IAuctionWonWindowView
{
    event EventHandler? Destroying;
    void UpdateUI(Auction auction, Sprite? propertySprite, Color? categoryColor, Sprite? categoryIcon);
}
