/*
 * Models the workers and the three kinds of job they can carry out, each job wrapping a backend
 * record and reading from it whether it is finished. A job is free until SetWorker gives it a
 * worker, and it is matched to that worker by id.
 */
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Workers;

public class Worker(bool isUnlocked)
{
    /// <summary>
    /// Made anew for each object, so it tells workers apart only within one opening of the window
    /// and means nothing to the server.
    /// </summary>
    public Guid Id { get; } = Guid.NewGuid();

    public bool IsUnlocked { get; private set; } = isUnlocked;

    public void Unlock() => IsUnlocked = true;
}

/// <summary>The worker bought with hard currency.</summary>
public sealed class PaidWorker(bool isUnlocked) : Worker(isUnlocked);

public abstract class Job
{
    public Worker? Worker { get; private set; }

    public bool Taken => Worker is not null;

    public void SetWorker(Worker worker) => Worker = worker;

    public abstract bool IsFinished { get; }

    public bool IsCarriedOutBy(Worker worker) => Worker is not null && Worker.Id == worker.Id;
}

public sealed class BranchJob(Branch branch) : Job
{
    public Branch Branch { get; } = branch;

    /// <summary>
    /// Letter case is ignored, so "UnderConstruction" is still running; a branch with no state
    /// counts as finished.
    /// </summary>
    public override bool IsFinished => !(Branch.State?.Contains("underconstruction", StringComparison.OrdinalIgnoreCase) ?? false);
}

public sealed class BranchUpgradeJob(BranchUpgrade upgrade) : Job
{
    public BranchUpgrade BranchUpgrade { get; } = upgrade;

    public override bool IsFinished => BranchUpgrade.Finished;
}

public sealed class PropertyUpgradeJob(PropertyUpgrade upgrade) : Job
{
    public PropertyUpgrade PropertyUpgrade { get; } = upgrade;

    public override bool IsFinished => PropertyUpgrade.Finished;
}

public sealed class WorkerArgs(Worker worker) : EventArgs
{
    public Worker Worker { get; } = worker;
}
