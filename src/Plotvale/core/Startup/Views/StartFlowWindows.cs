using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Core.Startup.Views;

/// <summary>The windows of the start flow; each stands in for its screen until that screen lands.</summary>
public static class StartFlowWindows
{
    public static WindowAsset Referral { get; } = new(WindowType.PRIORITY, Windows.InviteFriendReward.InvitationWindowTemplates.Referral);

    public static WindowAsset Claim { get; } = Asset<ClaimPresenter>("startflow_claim_title", "tabler/truck");

    public static WindowAsset InviteFriendReward { get; } = new(WindowType.PRIORITY, Windows.InviteFriendReward.InvitationWindowTemplates.InviteFriendReward);

    public static WindowAsset AuctionWon { get; } = Asset<AuctionWonWindowPresenter>("startflow_auction_won_title", "tabler/trophy");

    public static WindowAsset PropertySold { get; } = Asset<PropertySoldWindowPresenter>("startflow_property_sold_title", "tabler/hammer");

    /// <summary>Opened by its presenter type, so it is registered with the window provider.</summary>
    public static WindowTemplate BundlePurchase { get; } = WindowTemplates.Placeholder<IBundlePurchaseWindowPresenter>("startflow_bundle_title", "tabler/gift");

    private static WindowAsset Asset<T>(string titleKey, string icon) where T : class =>
        new(WindowType.PRIORITY, WindowTemplates.Placeholder<T>(titleKey, icon));
}
