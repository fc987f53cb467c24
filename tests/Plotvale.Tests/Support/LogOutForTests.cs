using Plotvale.Engine;

namespace Plotvale.Tests.Support;

/// <summary>The player's log-out as the game does it: the login manager wipes the device and announces it.</summary>
public static class LogOutForTests
{
    public static void Run()
    {
        var manager = LoginManager.Instance ?? new GameObject("LoginManager").AddComponent<LoginManager>();
        manager.LogOut();
    }
}
