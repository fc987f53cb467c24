/*
 * Carries the worker concerned to the handlers of an event such as WorkerBought.
 */
namespace Plotvale.Scripts.Workers;

public sealed class WorkerArgs(Worker worker) : EventArgs
{
    public Worker Worker { get; } = worker;
}
