namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens the offers once the feature is unlocked.</summary>
public sealed class OpenOffersWindowPresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    public const string WindowPresenter = "IOffersPresenter";

    protected override Task OpenAsync()
    {
        if (!ShowLockMessage(view.FeatureData))
            ScreenNotBuilt(WindowPresenter);
        return Task.CompletedTask;
    }
}
