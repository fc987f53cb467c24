using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Managers;

/// <summary>
/// The user repository's local-user fetch as the game manager calls it. Stand-in until the user
/// repository joins the API root.
/// </summary>
public interface ILocalUserRefresh
{
    void GetLocalUser(Action<bool, GameUser?>? callback, bool isInitialziation);
}
