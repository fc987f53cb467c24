namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens the truck upgrades once the feature is unlocked.</summary>
public sealed class OpenTrucksWindowPresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    public const string WindowPresenter = "ITruckUpgradePresenter";

    protected override Task OpenAsync()
    {
        if (!ShowLockMessage(view.FeatureData))
            ScreenNotBuilt(WindowPresenter);
        return Task.CompletedTask;
    }
}
