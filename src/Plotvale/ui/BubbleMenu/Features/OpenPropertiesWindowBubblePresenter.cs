namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens the player's properties; no lock.</summary>
public sealed class OpenPropertiesWindowBubblePresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    public const string WindowPresenter = "IPropertiesPresenter";

    protected override Task OpenAsync()
    {
        ScreenNotBuilt(WindowPresenter);
        return Task.CompletedTask;
    }
}
