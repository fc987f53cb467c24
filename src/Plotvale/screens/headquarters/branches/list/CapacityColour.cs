namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>How full a branch's management capacity reads on its card.</summary>
public enum CapacityColour
{
    Green,
    Yellow,
    Red,
}
