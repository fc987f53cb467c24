using Plotvale.Engine;

namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>The order of a branch's upgrade cells, the newer tab's and the older popup's: available ones first, then the locked ones.</summary>
internal static class UpgradeCellOrder
{
    /// <summary>Moves a locked cell right after the last available one (a cell not locked stays); true once no locked cell is left.</summary>
    public static bool MoveToAvailable<T>(List<T> available, List<T> locked, T cell) where T : Behaviour
    {
        if (!locked.Remove(cell))
            return false;
        available.Add(cell);
        cell.Transform.SetSiblingIndex(available.Count);
        return locked.Count == 0;
    }
}
