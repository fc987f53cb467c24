/*
 * Keeps branch upgrades in a list searched by id through Get, which hands out the stored object
 * itself.
 */
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;

/// <summary>Branch upgrades by id, in the order they arrived; the first of a repeated id is kept.</summary>
public class BranchUpgrades
{
    private readonly List<BranchUpgrade> _upgrades = [];

    public BranchUpgrades(IEnumerable<BranchUpgrade>? upgrades = null)
    {
        foreach (var upgrade in upgrades ?? [])
            Add(upgrade);
    }

    public void Add(BranchUpgrade upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        // A repeat is dropped silently; new state for a held upgrade goes through Update.
        if (Get(upgrade._id) is null)
            _upgrades.Add(upgrade);
    }

    public void Update(string? id, string? state, string? appliedDate)
    {
        // An unknown id is ignored, not added.
        if (Get(id) is not { } held)
            return;
        held.SetState(state);
        held.appliedDate = appliedDate;
    }

    public List<BranchUpgrade> InProgress() => _upgrades.Where(u => u.InProgress).ToList();

    /// <summary>
    /// Ids are compared case-sensitively, and a null id matches an upgrade whose own id is null.
    /// </summary>
    public BranchUpgrade? Get(string? id) => _upgrades.FirstOrDefault(u => string.Equals(u._id, id, StringComparison.Ordinal));

    public void Clear() => _upgrades.Clear();
}
