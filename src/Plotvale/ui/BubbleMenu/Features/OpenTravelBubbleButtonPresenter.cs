using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens the teleport popup in the view's teleport window; no lock.</summary>
public sealed class OpenTravelBubbleButtonPresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    public const string WindowPresenter = "ITeleportPopupPresenter";

    private readonly WindowTemplate? teleportWindow = (view as OpenTravelBubbleButtonView)?.windowToOpen;

    public WindowTemplate? TeleportWindow => teleportWindow;

    protected override Task OpenAsync()
    {
        ScreenNotBuilt(WindowPresenter);
        return Task.CompletedTask;
    }
}
