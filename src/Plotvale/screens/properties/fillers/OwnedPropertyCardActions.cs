using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.UI.PropertySlot.Fillers;

/// <summary>What an owned-property card tells its list after a repair.</summary>
public sealed record OwnedPropertyCardActions(Action<Property>? PropertyRepaired);
