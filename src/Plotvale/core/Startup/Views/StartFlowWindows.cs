using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Core.Startup.Views;

/// <summary>The windows of the start flow; each stands in for its screen until that screen lands.</summary>
public static class StartFlowWindows
{
    public static WindowAsset Referral { get; } = new(WindowType.PRIORITY, Windows.InviteFriendReward.InvitationWindowTemplates.Referral);

    public static WindowAsset Claim => Trucks.Claim.ClaimWindowTemplates.Claim;

    public static WindowAsset InviteFriendReward { get; } = new(WindowType.PRIORITY, Windows.InviteFriendReward.InvitationWindowTemplates.InviteFriendReward);

    public static WindowAsset AuctionWon => Plotvale.Scripts.Windows.AuctionResultTemplates.AuctionWon;

    public static WindowAsset PropertySold => Plotvale.Scripts.Windows.AuctionResultTemplates.PropertySold;

    /// <summary>Opened by its presenter type, so it is registered with the window provider.</summary>
    public static WindowTemplate BundlePurchase => Shops.EconomyWindowTemplates.BundlePurchase;

    private static WindowAsset Asset<T>(string titleKey, string icon) where T : class =>
        new(WindowType.PRIORITY, WindowTemplates.Placeholder<T>(titleKey, icon));
}
