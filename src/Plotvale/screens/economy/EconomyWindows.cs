using Plotvale.Scripts.Auctions;
using Plotvale.Scripts.Offers;
using Plotvale.Scripts.Shops.Credits;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops;

/// <summary>The economy's windows: the shops, the auctions, the offers and the credits.</summary>
public static class EconomyWindows
{
    /// <summary>Adds this subsystem's windows to the game scene's list.</summary>
    public static void Register(List<WindowTemplate> windows) =>
        windows.AddRange([.. EconomyWindowTemplates.All(), .. AuctionsWindowTemplates.All(), OffersWindowTemplates.Window, .. CreditsWindowTemplates.All()]);
}
