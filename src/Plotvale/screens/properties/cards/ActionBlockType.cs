/*
 * Names the action buttons of a card's back; CardBackController finds each button by this key.
 */
namespace Plotvale.Scripts.Properties.Cards;

public enum ActionBlockType
{
    PROPERTY_INFO = 0,
    USER_INFO = 1,
    RESTORE = 2,
    MAKE_BID = 3,
    QUICK_BID = 4,
    ACCEPT = 5,
    CANCEL = 6,
    UPGRADE = 7,
    TRAVEL = 8,
    ASSIGNORTRANSFER = 9,
    QUICK_UPGRADE = 10,
    MANAGE = 11,
}
