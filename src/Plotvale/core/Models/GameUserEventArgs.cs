/*
 * Hands event handlers the same GameUser instance, not a copy.
 */
namespace Plotvale.Scripts.Models;

public class GameUserEventArgs(GameUser gameUser) : EventArgs
{
    public GameUser GameUser { get; } = gameUser;
}
