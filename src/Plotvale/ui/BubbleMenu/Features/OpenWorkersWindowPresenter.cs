namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens the workers once the feature is unlocked.</summary>
public sealed class OpenWorkersWindowPresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    public const string WindowPresenter = "IWorkersPresenter";

    protected override Task OpenAsync()
    {
        if (!ShowLockMessage(view.FeatureData))
            ScreenNotBuilt(WindowPresenter);
        return Task.CompletedTask;
    }
}
