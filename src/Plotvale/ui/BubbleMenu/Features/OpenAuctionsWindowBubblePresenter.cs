namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens the auctions once the feature is unlocked.</summary>
public sealed class OpenAuctionsWindowBubblePresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    public const string WindowPresenter = "IAuctionsPresenter";

    protected override Task OpenAsync()
    {
        if (!ShowLockMessage(view.FeatureData))
            ScreenNotBuilt(WindowPresenter);
        return Task.CompletedTask;
    }
}
