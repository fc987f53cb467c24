/*
 * Maps a card kind to the blocks its faces show. The SetFor methods of CardFrontController and
 * CardBackController read these lists after hiding their blocks, and they throw if the template
 * has no block of a listed kind. A kind without a case of its own, such as NONE or TRANSFER, gets
 * the default lists.
 */
using static Plotvale.Scripts.Properties.Cards.ActionBlockType;
using static Plotvale.Scripts.Properties.Cards.DescriptorBlockType;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>Which blocks each card kind shows, in the order they are switched on.</summary>
public static class CardLayouts
{
    private static readonly DescriptorBlockType[] PropertyFooter = [PROPERTY_REQUESTED_ADMIN_CAP, PROPERTY_FLAG, PROPERTY_CHAIN_LOGO, SEPARATION_BAR];

    /// <summary>
    /// Kinds that show a property end with the four footer blocks: CLUSTER has two of its own and
    /// so shows six. BRANCH has no footer.
    /// </summary>
    public static IReadOnlyList<DescriptorBlockType> Front(CardType kind) => kind switch
    {
        CardType.TRADE_SENT => [PROPERTY_VALUE, PROPERTY_TRADE_SENT_PRICE, PROPERTY_TRADE_TIME_LEFT, .. PropertyFooter],
        CardType.TRADE_RECEIVED => [PROPERTY_VALUE, PROPERTY_TRADE_RECEIVED_PRICE, PROPERTY_TRADE_TIME_LEFT, .. PropertyFooter],
        CardType.AUCTION => [PROPERTY_VALUE, PROPERTY_INITIAL_BID, PROPERTY_HIGHEST_BID, .. PropertyFooter],
        CardType.OWNED_PROPERTY => [PROPERTY_VALUE, PROPERTY_DETERIORATION_BAR, .. PropertyFooter],
        CardType.BRANCH => [BRANCH_PROPERTIES, BRANCH_HOURLY_INCOME, BRANCH_ADMIN_CAP_BAR, BRANCH_ADMIN_CAP_VALUE],
        CardType.CLUSTER => [PROPERTY_VALUE, PROPERTY_OWNERSHIP, .. PropertyFooter],
        _ => [PROPERTY_VALUE, BRANCH_PROPERTIES],
    };

    public static IReadOnlyList<DescriptorBlockType> BackDescriptors(CardType kind) => kind switch
    {
        CardType.TRADE_SENT => [PROPERTY_VALUE],
        CardType.AUCTION => [PROPERTY_HIGHEST_BID],
        CardType.OWNED_PROPERTY => [PROPERTY_DETERIORATION_TOP_NUMBER],
        CardType.CLUSTER => [PROPERTY_VALUE],
        _ => [],
    };

    /// <summary>
    /// Each action listed here needs an ActionBlockController among the back's configurableBlocks,
    /// or showing the card throws.
    /// </summary>
    public static IReadOnlyList<ActionBlockType> BackActions(CardType kind) => kind switch
    {
        CardType.TRADE_SENT => [PROPERTY_INFO, USER_INFO],
        CardType.TRADE_RECEIVED => [PROPERTY_INFO, USER_INFO, ACCEPT, CANCEL],
        CardType.AUCTION => [PROPERTY_INFO, MAKE_BID, QUICK_BID],
        CardType.OWNED_PROPERTY => [PROPERTY_INFO, RESTORE, ASSIGNORTRANSFER],
        CardType.BRANCH => [TRAVEL, QUICK_UPGRADE, MANAGE],
        CardType.CLUSTER => [PROPERTY_INFO],
        _ => [],
    };
}
