/*
 * Asks for the slots of both kinds of worker once, then for single redraws.
 */
namespace Plotvale.Scripts.Workers;

public interface IWorkersView
{
    void CreateSlots(IReadOnlyList<Worker> workers, IReadOnlyList<PaidWorker> paidWorkers);

    void UpdateWorker(Worker worker);

    void SetPresenter(IWorkersPresenter workersPresenter);

    event EventHandler? Destroying;
}
