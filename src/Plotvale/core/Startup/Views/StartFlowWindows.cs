using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Core.Startup.Views;

/// <summary>The windows of the start flow, gathered where the game scene wires them.</summary>
public static class StartFlowWindows
{
    public static WindowAsset Referral { get; } = new(WindowType.PRIORITY, Windows.InviteFriendReward.InvitationWindowTemplates.Referral);

    public static WindowAsset Claim => Trucks.Claim.ClaimWindowTemplates.Claim;

    public static WindowAsset InviteFriendReward { get; } = new(WindowType.PRIORITY, Windows.InviteFriendReward.InvitationWindowTemplates.InviteFriendReward);

    public static WindowAsset AuctionWon => Plotvale.Scripts.Windows.AuctionResultTemplates.AuctionWon;

    public static WindowAsset PropertySold => Plotvale.Scripts.Windows.AuctionResultTemplates.PropertySold;

    /// <summary>Opened by its presenter type, so it is registered with the window provider.</summary>
    public static WindowTemplate BundlePurchase => Shops.EconomyWindowTemplates.BundlePurchase;
}
