using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Acceleration;

public sealed class PropertyUpgradeArgs(PropertyUpgrade propertyUpgrade) : EventArgs
{
    public PropertyUpgrade PropertyUpgrade { get; } = propertyUpgrade;
}
