/*
 * Treats a property upgrade as a job that ends when the upgrade reports Finished.
 */
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Workers;

public sealed class PropertyUpgradeJob(PropertyUpgrade upgrade) : Job
{
    public PropertyUpgrade PropertyUpgrade { get; } = upgrade;

    public override bool IsFinished => PropertyUpgrade.Finished;
}
