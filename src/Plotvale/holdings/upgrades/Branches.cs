using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;

/// <summary>The player's branches by id, for the jobs they run; the first of a repeated id is kept.</summary>
public class Branches
{
    private readonly List<Branch> _branches = [];

    public Branches(IEnumerable<Branch>? branches = null)
    {
        foreach (var branch in branches ?? [])
        {
            if (Get(branch.Id) is null)
                _branches.Add(branch);
        }
    }

    /// <summary>Adds an unknown branch; a known one takes the given branch's state, dates, capacities, level, income and upgrades.</summary>
    public void Update(Branch branch)
    {
        ArgumentNullException.ThrowIfNull(branch);
        if (Get(branch.Id) is not { } held)
        {
            _branches.Add(branch);
            return;
        }
        held.State = branch.State;
        held.BuildingEndDate = branch.BuildingEndDate;
        held.Name = branch.Name;
        held.TotalAdminCap = branch.TotalAdminCap;
        held.ConsumedAuctionsAdminCap = branch.ConsumedAuctionsAdminCap;
        held.ConsumedOffersAdminCap = branch.ConsumedOffersAdminCap;
        held.ConsumedPropsAdminCap = branch.ConsumedPropsAdminCap;
        held.Level = branch.Level;
        held.TotalHourlyIncome = branch.TotalHourlyIncome;
        held.Upgrades = branch.Upgrades;
    }

    public List<Branch> InConstruction() => _branches.Where(b => b.UnderConstruction).ToList();

    public Branch? Get(string? id) => _branches.FirstOrDefault(b => string.Equals(b.Id, id, StringComparison.Ordinal));

    public void Clear() => _branches.Clear();
}
