/*
 * Values index CoverBlocker's icon and text arrays, so renumbering them means reordering both.
 */
namespace Plotvale.Scripts.Properties.Blocks;

public enum CoverType
{
    notEnoughManagmentCapacity = 0,
    bidded = 1,
}
