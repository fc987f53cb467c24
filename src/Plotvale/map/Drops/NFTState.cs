namespace Plotvale.Scripts.UI.Drops;

/// <summary>Who owns a tokenised property, as seen by the local player.</summary>
public enum NFTState
{
    OccupiedByOtherUser = 0,
    OccupiedByThisUser = 1,
    WithoutOwner = 2,
}
