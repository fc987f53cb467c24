/*
 * Pairs a piece of work with the worker doing it, and leaves subclasses to say when it is
 * finished.
 */
namespace Plotvale.Scripts.Workers;

public abstract class Job
{
    public Worker? Worker { get; private set; }

    public bool Taken => Worker is not null;

    public void SetWorker(Worker worker) => Worker = worker;

    public abstract bool IsFinished { get; }

    /// <summary>
    /// Compares ids, and is false until SetWorker has run.
    /// </summary>
    public bool IsCarriedOutBy(Worker worker) => Worker is not null && Worker.Id == worker.Id;
}
