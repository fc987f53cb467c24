using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.UI.TopBar;

namespace Plotvale.Scripts.Properties.Acceleration;

/// <summary>After the server charged the player or finished a job: balances, capacity and workers as it now has them.</summary>
public static class LocalPlayerRefresh
{
    public static async void AfterChange(ServiceLocator? services = null)
    {
        try
        {
            if ((services ?? ServiceLocator.Instance).GetService<IUserService>() is { } users)
                await users.UpdateLocalUser();
            TopBarController.Instance?.RefreshData();
        }
        catch (Exception e)
        {
            Plotvale.Engine.Log.Error("Refreshing the player failed: " + e.Message);
        }
    }
}
