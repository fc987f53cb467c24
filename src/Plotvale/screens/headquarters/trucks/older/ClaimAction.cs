using Plotvale.Scripts.UI.Emergent;

namespace Plotvale.Scripts.Trucks.Claim;

/// <summary>The confirm and cancel of a claim that loses money, with the amount that would be kept.</summary>
public sealed record ClaimAction(UserAction UserAction, double Amount);
