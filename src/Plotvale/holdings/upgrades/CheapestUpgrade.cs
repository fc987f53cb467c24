using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;

/// <summary>The running job cheapest to finish; at most one member is set, none when nothing runs.</summary>
public class CheapestUpgrade
{
    public PropertyUpgrade? PropertyUpgrade { get; init; }

    public Branch? Branch { get; init; }

    public BranchUpgrade? BranchUpgrade { get; init; }
}
