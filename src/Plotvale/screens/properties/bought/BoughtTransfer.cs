using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Transfer;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Bought;

/// <summary>Moving a property just acquired to another branch: the transfer window opens over the bought window.</summary>
public static class BoughtTransfer
{
    /// <summary>Whether the transfer window opened; a failed build leaves the bought window as it was.</summary>
    public static async Task<bool> OpenAsync(WindowBase? window, Property property, GameUser? user, ServiceLocator services, WindowTemplate? template = null)
    {
        if (window is null || (user ?? GameData.LocalUser) is not { } mover)
            return false;
        TransferPresenter? presenter = null;
        window.ShowSpinner();
        try
        {
            presenter = await new TransferPresenter.Builder(property, mover, services).BuildAsync();
        }
        catch (Exception e)
        {
            Log.Error("[BoughtTransfer] FAILED to [OpenAsync] with error: " + e.Message + "\n" + e.StackTrace);
        }
        finally
        {
            window.HideSpinner();
        }
        if (presenter is null)
            return false;
        if (template is not null)
            window.OpenWindow<ITransferPresenter>(template, presenter);
        else
            window.OpenWindow<ITransferPresenter>(presenter);
        return true;
    }
}
