/*
 * Opens the workers window from the locator's services when the lock check lets the tap through.
 * Nothing is awaited, so there is no spinner and the returned task is already complete.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Workers;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens the workers once the feature is unlocked.</summary>
public sealed class OpenWorkersWindowPresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    protected override Task OpenAsync()
    {
        if (!ShowLockMessage(view.FeatureData))
            _manager.OpenWindow<IWorkersPresenter>(WorkersPresenter.FromServices(Services));
        return Task.CompletedTask;
    }
}
