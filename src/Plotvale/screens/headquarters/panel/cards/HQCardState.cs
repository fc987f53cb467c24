namespace Plotvale.Scripts.Headquarters.Panel;

/// <summary>How a headquarters level card reads against the player's level.</summary>
public enum HQCardState
{
    Incoming,
    Current,
    Archived,
}
