/*
 * Prices the next branch and checks that a worker is free to build it. SetUp stores the cost and
 * time for one branch more than the current count, and the getters return 0 until it has run. The
 * worker check compares running upgrades with the activity limit and, at the limit, opens the
 * acceleration window through the view's window.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Acceleration;

namespace Plotvale.Scripts.Headquarters.NewBranch;

/// <summary>What the next branch costs and takes; the build button checks money and free workers before placing it.</summary>
public sealed class NewBranchPopupPresenter(IBranchService branchService, int numberOfBranches, IUpgradeService? upgradeService = null) : INewBranchPopupPresenter
{
    private readonly int _numberOfBranches = numberOfBranches;
    private readonly IBranchService _branchService = branchService;
    private IUpgradeService? _upgradeService = upgradeService;
    private INewBranchPopupView? _view;
    private double cost;
    private double time;

    public int NumberOfBranches => _numberOfBranches;

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>
    /// Looked up on first use when the constructor was given none, then kept.
    /// </summary>
    public IUpgradeService? UpgradeService => _upgradeService ??= Services.GetService<IUpgradeService>();

    public void SetView(INewBranchPopupView view) => _view = view;

    public void SetUp()
    {
        // With 3 branches this asks for the parameters of number 4; missing parameters give cost
        // and time 0.
        var parameters = _branchService.GetParametersFor(NumberOfBranches + 1);
        cost = parameters?.cost ?? 0;
        time = parameters?.time ?? 0;
    }

    public double GetParametersCost() => cost;

    public double GetTime() => time;

    /// <summary>False, with the acceleration of the cheapest running job opened, when every worker is busy.</summary>
    public bool HaveAvailableWorkers()
    {
        var running = UpgradeService?.GetAmountOfUpgradesRunning() ?? 0;
        // Without game data the limit is int.MaxValue, so the check passes.
        if (running < (GameData.Instance?.ACTIVITY_LIMIT ?? int.MaxValue))
            return true;
        // Not awaited: the caller gets false at once, and the window opens later if a job's
        // presenter comes back.
        _ = OpenAccelerationWindowAsync();
        return false;
    }

    private async Task OpenAccelerationWindowAsync()
    {
        if (await CheapestActivity.PresenterAsync(UpgradeService, Services) is { } presenter)
            _view?.WindowBase?.OpenWindow<IAccelerationPresenter>(presenter);
    }
}
