/*
 * Builds the branches presenter for the local player and opens it, with the spinner up from the
 * first step. The finally block takes the spinner down on each way out: locked, no presenter,
 * window opened or an exception.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Branches;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens the branches list behind the spinner; a locked feature shows its message and takes the spinner down.</summary>
public sealed class OpenBranchesPanelBubbleButtonPresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    public const string WindowPresenter = "IBranchesPresenter";

    protected override async Task OpenAsync()
    {
        _manager.ShowSpinner();
        try
        {
            if (ShowLockMessage(view.FeatureData))
                return;
            var presenter = await new BranchesPresenter.Builder(GameData.LocalUserID, ServiceLocator.Instance.GetService<IBranchService>()).BuildAsync();
            if (presenter is null)
                return;
            // The menu folds only once there is a presenter to show, so a null build leaves it as
            // it was.
            _manager.CloseMenu();
            _manager.OpenWindow<IBranchesPresenter>(presenter);
        }
        finally
        {
            _manager.HideSpinner();
        }
    }
}
