using Plotvale.Scripts.Settings.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Accounts;

/// <summary>The account windows of the game scene: the roads that connect a social account.</summary>
public static class AccountsWindows
{
    public static IEnumerable<WindowTemplate> All() => ConnectTemplates.All();
}
