using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.TeleportPopup;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens the teleport popup in the view's teleport window, as the map's travel button does; no lock.</summary>
public sealed class OpenTravelBubbleButtonPresenter(FeatureBubbleButtonView view, UIBubbleMenuManager manager) : FeatureBubbleButtonPresenter(view, manager)
{
    private readonly WindowTemplate? teleportWindow = (view as OpenTravelBubbleButtonView)?.windowToOpen;

    public WindowTemplate? TeleportWindow => teleportWindow;

    /// <summary>Where the branch and teleport services are found; the game's locator unless set.</summary>
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    protected override Task OpenAsync() => TeleportWindowCaller.OpenAsync(_manager, teleportWindow, Services);
}
