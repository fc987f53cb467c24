namespace Plotvale.Scripts.UI.Drops;

/// <summary>Who rents a property, as seen by the local player.</summary>
public enum RentState
{
    OccupiedByOtherUser = 0,
    OccupiedByThisUser = 1,
    WithoutOwner = 2,
}
