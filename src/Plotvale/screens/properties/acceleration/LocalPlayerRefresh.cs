using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.UI.TopBar;

namespace Plotvale.Scripts.Properties.Acceleration;

/// <summary>After the server charged the player or finished a job: balances, capacity and workers as it now has them.</summary>
public static class LocalPlayerRefresh
{
    /// <summary>The latest refresh, for whoever must wait until it has landed.</summary>
    public static Task Pending { get; private set; } = Task.CompletedTask;

    public static void AfterChange(ServiceLocator? services = null) => Pending = RefreshAsync(services ?? ServiceLocator.Instance);

    private static async Task RefreshAsync(ServiceLocator services)
    {
        try
        {
            if (services.GetService<IUserService>() is { } users)
                await users.UpdateLocalUser();
            TopBarController.Instance?.RefreshData();
        }
        catch (Exception e)
        {
            Plotvale.Engine.Log.Error("Refreshing the player failed: " + e.Message);
        }
    }
}
