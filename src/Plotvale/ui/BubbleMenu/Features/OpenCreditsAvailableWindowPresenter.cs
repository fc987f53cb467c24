namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens the available credits once the feature is unlocked.</summary>
public sealed class OpenCreditsAvailableWindowPresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    public const string WindowPresenter = "ICreditsAvailableWindowPresenter";

    protected override Task OpenAsync()
    {
        if (!ShowLockMessage(view.FeatureData))
            ScreenNotBuilt(WindowPresenter);
        return Task.CompletedTask;
    }
}
