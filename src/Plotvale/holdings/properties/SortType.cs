/*
 * Lists the keys results can be sorted by; an unset value is NONE.
 */
namespace Plotvale.Scripts.Backend.Repositories.Contracts;

public enum SortType
{
    NONE = 0,
    CLOSENESS = 1,
    INCOME = 2,
    MAINTENANCE = 3,
    AUCTION_REMAINING_TIME = 4,
    AUCTION_LAST_BID = 5,
    AUCTION_BID_COUNT = 6,
    VALUE = 7,
}
