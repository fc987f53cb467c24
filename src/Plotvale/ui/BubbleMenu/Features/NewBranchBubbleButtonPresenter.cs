using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Headquarters.NewBranch;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Loads the player's branches behind the spinner, then opens the new-branch popup when the answer is good.</summary>
public sealed class NewBranchBubbleButtonPresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    /// <summary>Where the branch service is found; the game's locator unless set.</summary>
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    protected override async Task OpenAsync()
    {
        if (ShowLockMessage(view.FeatureData))
            return;
        if (await NewBranchPopupWindowCaller.BuildAsync(_manager, Services) is { } presenter)
            _manager.OpenWindow<INewBranchPopupPresenter>(presenter);
    }
}
