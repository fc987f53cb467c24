using Plotvale.Scripts.Settings.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Accounts;

/// <summary>The account windows of the game scene: the roads that connect a social account.</summary>
public static class AccountsWindows
{
    /// <summary>Adds this subsystem's windows to the game scene's list.</summary>
    public static void Register(List<WindowTemplate> windows) =>
        windows.AddRange(ConnectTemplates.All());
}
