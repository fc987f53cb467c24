/*
 * Hands listeners of UpgradeAccelerated the property upgrade that was shortened or finished.
 */
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Properties.Acceleration;

public sealed class PropertyUpgradeArgs(PropertyUpgrade propertyUpgrade) : EventArgs
{
    public PropertyUpgrade PropertyUpgrade { get; } = propertyUpgrade;
}
