/*
 * Selects the block lists CardLayouts gives for both faces.
 */
namespace Plotvale.Scripts.Properties.Cards;

public enum CardType
{
    NONE = 0,
    TRADE_SENT = 1,
    TRADE_RECEIVED = 2,
    AUCTION = 3,
    OWNED_PROPERTY = 4,
    BRANCH = 5,
    CLUSTER = 6,
    TRANSFER = 7,
}
