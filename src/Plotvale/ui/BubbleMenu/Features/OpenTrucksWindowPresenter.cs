/*
 * Handles a tap on the trucks button: lock check, lookup of the truck and user services, fetch of
 * the player's record, then the upgrade window over that record. The spinner covers only the
 * fetch.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Trucks;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Trucks;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens the truck upgrades once the feature is unlocked, over the player's record fetched anew.</summary>
public sealed class OpenTrucksWindowPresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    public const string WindowPresenter = "ITruckUpgradePresenter";

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    protected override async Task OpenAsync()
    {
        if (ShowLockMessage(view.FeatureData))
            return;
        if (Services.GetService<ITruckService>() is not { } trucks || Services.GetService<IUserService>() is not { } users)
        {
            MissingSetUp(WindowPresenter);
            return;
        }
        _manager.ShowSpinner();
        // Declared outside the try so the window can open after the spinner is down. If the fetch
        // throws, the spinner is still hidden and the exception goes on, so the window step is not
        // reached.
        Models.GameUser? user;
        try
        {
            user = await users.GetLocalUserAsync();
        }
        finally
        {
            _manager.HideSpinner();
        }
        if (user is not null)
            _manager.OpenWindow<ITruckUpgradePresenter>(TruckUpgradePresenter.For(user, trucks));
    }
}
