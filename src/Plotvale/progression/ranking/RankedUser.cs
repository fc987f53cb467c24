/*
 * Pairs a possibly missing user with a position and total value.
 */
namespace Plotvale.Scripts.Models;

public sealed class RankedUser
{
    public GameUser? User { get; set; }
    public int Position { get; set; }
    public double TotalValue { get; set; }
}
