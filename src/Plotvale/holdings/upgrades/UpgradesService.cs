/*
 * Stands between the screens and the upgrade repository and spreads the side effects of a change.
 * A request goes to the repository, which updates its stores and raises its event before the
 * response returns here; this class then starts the user refresh and, for branches, updates the
 * branch service. Events flow both ways: a branch change from the branch service goes into the
 * repository, whose notice comes back here, refreshes the property if there is one, and is raised
 * again for the screens. It holds no upgrade state of its own.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Upgrades.Acceleration;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;

/// <summary>
/// The upgrade operations for the screens. After a success the local user is read again (not awaited);
/// branch answers also go to the branch service's cache, and upgrade notices refresh their property.
/// </summary>
public sealed class UpgradesService : IUpgradeService
{
    private readonly IUpgradeRepository _repository;
    private readonly IPropertyService _propertyService;
    private readonly IUserService _userService;
    private readonly IBranchService _branchService;

    /// <summary>
    /// The null checks come before both subscriptions, so a failed construction attaches no handler
    /// to either service.
    /// </summary>
    public UpgradesService(IUpgradeRepository repository, IBranchService branchService, IPropertyService propertyService, IUserService userService)
    {
        ArgumentNullException.ThrowIfNull(repository);
        ArgumentNullException.ThrowIfNull(branchService);
        ArgumentNullException.ThrowIfNull(propertyService);
        ArgumentNullException.ThrowIfNull(userService);
        _repository = repository;
        _branchService = branchService;
        _propertyService = propertyService;
        _userService = userService;
        _repository.UpdatedUpgrades += OnUpdatedUpgrades;
        _branchService.BranchUpdated += OnBranchUpdated;
    }

    /// <summary>
    /// Raised only from OnUpdatedUpgrades, with this service as the sender instead of the
    /// repository.
    /// </summary>
    public event EventHandler<UpgradeArgs>? UpdatedUpgrades;

    /// <summary>
    /// Listeners hear of a stored upgrade before the user refresh starts, because the repository
    /// raises its event before its task completes.
    /// </summary>
    public async Task<Response<PropertyUpgradeDto>> BuildPropertyUpgradeAsync(string propertyID, string propertyItemID, CancellationToken token = default)
    {
        var response = await _repository.BuildPropertyUpgradeAsync(propertyID, propertyItemID, token);
        RefreshUserOn(response.IsOK);
        return response;
    }

    /// <summary>
    /// The screens get the mapped entity instead of the DTO. Data can be null while IsOK is true,
    /// when the mapper finds no upgrade in a successful answer, so callers have to check both.
    /// </summary>
    public async Task<Response<BranchUpgrade>> BuildBranchUpgradeAsync(string branchID, string branchItemID, CancellationToken token = default)
    {
        var response = await _repository.BuildBranchUpgradeAsync(branchID, branchItemID, token);
        BranchUpgrade? upgrade = null;
        if (response.IsOK)
        {
            RefreshUserOn(true);
            upgrade = Mapper.GetBranchUpgradeFrom(response.Data, branchID);
            if (upgrade is not null)
                _branchService.Update(upgrade);
        }
        // Built anew because the type argument changes; success, status code and error message are
        // carried over unchanged.
        return new Response<BranchUpgrade>(upgrade, response.IsOK, response.StatusCode, response.ErrorMessage);
    }

    /// <summary>
    /// Only the user is refreshed here; the property itself is refreshed through OnUpdatedUpgrades
    /// when the repository's notice arrives.
    /// </summary>
    public async Task<Response<UpgradeDto>> FinishPropertyUpgradeAsync(string upgradeID, bool tutorial, CancellationToken token = default)
    {
        var response = await _repository.FinishPropertyUpgradeAsync(upgradeID, tutorial, token);
        RefreshUserOn(response.IsOK);
        return response;
    }

    /// <summary>
    /// branchID is used twice: in the request path, and again to tell the branch service which
    /// branch the answer belongs to.
    /// </summary>
    public async Task<Response<UpgradeDto>> FinishBranchUpgradeAsync(string branchID, string branchItemID, bool tutorial, CancellationToken token = default) =>
        TakeBranchAnswer(branchID, await _repository.FinishBranchUpgradeAsync(branchID, branchItemID, tutorial, token));

    public async Task<Response<UpgradeDto>> AcceleratePropertyUpgradeAsync(string upgradeID, CancellationToken token = default)
    {
        var response = await _repository.AcceleratePropertyUpgradeAsync(upgradeID, token);
        RefreshUserOn(response.IsOK);
        return response;
    }

    public async Task<Response<UpgradeDto>> AccelerateBranchUpgradeAsync(string branchID, string branchItemID, CancellationToken token = default) =>
        TakeBranchAnswer(branchID, await _repository.AccelerateBranchUpgradeAsync(branchID, branchItemID, token));

    public int GetAmountOfUpgradesRunning() => _repository.GetAmountOfUpgradesRunning();

    public IEnumerable<BranchUpgrade> GetBranchUpgradesInProgress() => _repository.GetBranchUpgradesInProgress();

    public IEnumerable<PropertyUpgrade> GetPropertyUpgradesInProgress() => _repository.GetPropertyUpgradesInProgress();

    public PropertyUpgrade? GetPropertyUpgrade(string propertyId, string propertyItemID) => _repository.GetPropertyUpgrade(propertyId, propertyItemID);

    public IEnumerable<Branch> GetBranchesInConstruction() => _repository.GetBranchesInConstruction();

    /// <summary>
    /// The order of the arguments differs between the two Setup methods: branches come last here
    /// and first in the repository.
    /// </summary>
    public void Setup(List<BranchUpgrade> branchesUpgrades, List<PropertyUpgrade> propertiesUpgrades, List<Branch> branches) =>
        _repository.Setup(branches, branchesUpgrades, propertiesUpgrades);

    /// <summary>
    /// Gathers the three kinds of running job, including branches still being built, and leaves the
    /// choice to CheapestJob.Pick. The lists are read at the time of the call, so the result does
    /// not follow later changes.
    /// </summary>
    public CheapestUpgrade GetCheapestUpgrade() => CheapestJob.Pick(
        _repository.GetBranchUpgradesInProgress(),
        _repository.GetBranchesInConstruction(),
        _repository.GetPropertyUpgradesInProgress());

    /// <summary>
    /// Shared by finishing and accelerating. A success without data still refreshes the user but
    /// leaves the branch service alone; a failure does neither.
    /// </summary>
    private Response<UpgradeDto> TakeBranchAnswer(string branchID, Response<UpgradeDto> response)
    {
        if (response.IsOK)
        {
            RefreshUserOn(true);
            if (response.Data is { } answer)
                _branchService.Update(answer, branchID);
        }
        return response;
    }

    /// <summary>
    /// The refresh task is discarded, so the caller can have its response while the local user
    /// still shows the old values, and a failed refresh does not turn the upgrade into a failure.
    /// </summary>
    private void RefreshUserOn(bool success)
    {
        if (success)
            _ = _userService.UpdateLocalUser();
    }

    /// <summary>
    /// Keeps the repository's branch store in step with the branch service, which also makes the
    /// repository announce the change if anyone listens.
    /// </summary>
    private void OnBranchUpdated(object? sender, BranchArgs args) => _repository.UpdateBranch(args.Branch);

    /// <summary>
    /// The property update is called before the notice is passed on. Notices about branches carry
    /// no property upgrade and are only forwarded.
    /// </summary>
    private void OnUpdatedUpgrades(object? sender, UpgradeArgs args)
    {
        if (args.PropertyUpgrade?.property is { } propertyId)
            _propertyService.Update(propertyId);
        UpdatedUpgrades?.Invoke(this, args);
    }
}
