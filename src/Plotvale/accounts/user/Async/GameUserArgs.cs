/*
 * Hands LocalUserUpdated handlers a read-only reference to one GameUser.
 */
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.User;

public class GameUserArgs(GameUser gameUser) : EventArgs
{
    public GameUser GameUser { get; } = gameUser;
}
