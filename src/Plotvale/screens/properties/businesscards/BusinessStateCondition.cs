/*
 * Tells the user panel which colours and which icon to show.
 */
namespace Plotvale.Scripts.Properties.BusinessCards;

public enum BusinessStateCondition
{
    LocalUser = 0,
    OtherUser = 1,
    Free = 2,
}
