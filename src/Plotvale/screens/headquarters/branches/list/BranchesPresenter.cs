using System.Globalization;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Upgrades.Acceleration;

namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>The local player's branches, alphabetical in the player's culture, one card each.</summary>
public sealed class BranchesPresenter : IBranchesPresenter
{
    private readonly IBranchService _service;
    private readonly List<Branch> _branches;
    private IBranchesView? _view;

    private BranchesPresenter(IBranchService service, IEnumerable<Branch> branches)
    {
        _service = service;
        _branches = Sorted(branches);
    }

    /// <summary>True while a list window is open, so the top bar does not open a second one.</summary>
    public static bool AnInstanceIsOpen { get; private set; }

    public IReadOnlyList<Branch> Branches => _branches;

    /// <summary>Where the cards find their services; the process-wide registry unless a test hands its own.</summary>
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public static List<Branch> Sorted(IEnumerable<Branch> branches) =>
        branches.OrderBy(b => b.Name ?? "", StringComparer.Create(CultureInfo.CurrentCulture, ignoreCase: false)).ToList();

    /// <summary>Green above a quarter of the capacity left (whole-number quarter), yellow while any is left, red at none.</summary>
    public static CapacityColour ColourOf(Branch branch)
    {
        var left = branch.AdminCapLeft;
        return left > branch.TotalAdminCap / 4 ? CapacityColour.Green : left != 0 ? CapacityColour.Yellow : CapacityColour.Red;
    }

    public void SetView(IBranchesView view)
    {
        AnInstanceIsOpen = true;
        _view = view;
        view.RefreshClicked += OnRefreshClicked;
        // The branch popup opens over the list: a rename or upgrade made there shows here as the service announces it.
        _service.BranchUpdated += OnBranchUpdated;
        view.Destroying += (_, _) =>
        {
            AnInstanceIsOpen = false;
            _service.BranchUpdated -= OnBranchUpdated;
        };
        view.Fill(_branches.Count, GetBranchAtIndex);
    }

    private void OnBranchUpdated(object? sender, BranchArgs args)
    {
        var index = _branches.FindIndex(b => b.Id == args.Branch.Id);
        if (index < 0)
            return;
        _branches[index] = args.Branch;
        Show([.. _branches]);
    }

    private void Show(IEnumerable<Branch> branches)
    {
        var sorted = Sorted(branches);
        _branches.Clear();
        _branches.AddRange(sorted);
        _view?.Fill(_branches.Count, GetBranchAtIndex);
    }

    private void OnRefreshClicked(object? sender, EventArgs e) => _ = GetPlayerBranches();

    public Branch? GetBranchAtIndex(int index) => index >= 0 && index < _branches.Count ? _branches[index] : null;

    public async Task GetPlayerBranches()
    {
        var response = await _service.GetBranchesAsync(GameData.LocalUserID);
        if (!response.IsOK || response.Data is null)
        {
            _view?.FailGetBranches(response.ErrorMessage);
            return;
        }
        Show(response.Data);
    }

    public sealed class Builder(string userId, IBranchService? branchService)
    {
        /// <summary>None without a branch service or when the branches cannot be fetched.</summary>
        public async Task<BranchesPresenter?> BuildAsync()
        {
            if (branchService is null)
                return null;
            var response = await branchService.GetBranchesAsync(userId);
            return response.IsOK && response.Data is not null ? new BranchesPresenter(branchService, response.Data) : null;
        }
    }
}
