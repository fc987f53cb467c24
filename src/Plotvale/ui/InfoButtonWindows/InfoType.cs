/*
 * Numbers the info topics; an unset value is WORKERS (0), not NONE (7).
 */
namespace Plotvale.Scripts.UI.InfoButtonWindows;

public enum InfoType
{
    WORKERS = 0,
    PROPERTIES = 1,
    BRANCHES = 2,
    EXPLORATION = 3,
    AUCTION = 4,
    DAILYWEEKLY = 5,
    RENTINGCONTRACT = 6,
    NONE = 7,
}
