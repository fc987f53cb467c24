/*
 * Carries one player's ranking position and its position difference.
 */
namespace Plotvale.Scripts.Models;

public sealed class MyRanking
{
    public int Position { get; set; }
    public int PositionsDiff { get; set; }
}
