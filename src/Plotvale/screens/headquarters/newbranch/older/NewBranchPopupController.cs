using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.NewBranch.Older;

/// <summary>
/// The older new-branch popup: the newer popup's view and presenter over the branch count the game data holds.
/// Its build button waits for a free worker instead of offering to speed a job up.
/// </summary>
public sealed class NewBranchPopupController : PopupBase, IRefreshWindow
{
    public NewBranchPopupViewer? viewer;

    /// <summary>The speed-up this popup never offers; kept for the scene data that sets it.</summary>
    public WindowAsset? accelerateWindow;

    /// <summary>The older under-construction notice the placement opens once the branch is built.</summary>
    public WindowAsset? inProgressWindow;

    public double cost;
    private IBranchService? _branchService;
    private IUpgradeService? _upgradeService;

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        SetUp();
        displayWindow?.Invoke(true);
    }

    public void Refresh() => SetUp();

    public void SetUp()
    {
        _branchService ??= Services.GetService<IBranchService>();
        _upgradeService ??= Services.GetService<IUpgradeService>();
        if (viewer is null || _branchService is null)
            return;
        var data = GameData.Instance;
        var presenter = new NewBranchPopupPresenter(_branchService, data?.BranchCount ?? 0, _upgradeService);
        viewer._windowBase = this;
        viewer.SetPresenter(presenter);
        viewer.StartPlacement = () => BranchBuilder.Instance?.StartBuilding(inProgressWindow);
        viewer.SetUp();
        cost = presenter.GetParametersCost();
        var running = _upgradeService?.GetAmountOfUpgradesRunning() ?? 0;
        if (viewer.button is { Interactable: true } build && running >= (data?.ACTIVITY_LIMIT ?? 1))
        {
            build.Interactable = false;
            if (viewer.buttonIcon is not null)
                viewer.buttonIcon.Color = viewer.disabledColor;
        }
    }
}
