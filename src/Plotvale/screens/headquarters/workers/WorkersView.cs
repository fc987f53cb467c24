/*
 * Shows workers as a list of slots. SetPresenter has to run before CreateSlots, which makes one
 * slot per worker from the template and keeps it in a list. UpdateWorker later searches that list
 * by worker id.
 */
using Plotvale.Engine;

namespace Plotvale.Scripts.Workers;

public sealed class WorkersView : Behaviour, IWorkersView
{
    public Template<WorkerSlotUI>? slotTemplate;
    public Transform? workerSlotsContainer;
    private IWorkersPresenter? _presenter;
    private readonly List<WorkerSlotUI> _workerSlots = [];

    public event EventHandler? Destroying;

    public IReadOnlyList<WorkerSlotUI> Slots => _workerSlots;

    public void SetPresenter(IWorkersPresenter workersPresenter) => _presenter = workersPresenter;

    public void CreateSlots(IReadOnlyList<Worker> workers, IReadOnlyList<PaidWorker> paidWorkers)
    {
        // With the template, container or presenter unset, no slot is made and nothing is
        // reported.
        if (slotTemplate is null || workerSlotsContainer is null || _presenter is null)
            return;
        foreach (var worker in workers)
            _workerSlots.Add(Slot(worker, false));
        foreach (var worker in paidWorkers)
            _workerSlots.Add(Slot(worker, true));
    }

    private WorkerSlotUI Slot(Worker worker, bool paid)
    {
        var slot = slotTemplate!.Instantiate(workerSlotsContainer!);
        slot.Constructor(worker, _presenter!, paid);
        return slot;
    }

    /// <summary>
    /// A slot whose Worker is null matches nothing, since a null id equals no Guid, and a worker
    /// without a slot is ignored.
    /// </summary>
    public void UpdateWorker(Worker worker) => _workerSlots.FirstOrDefault(s => s.Worker?.Id == worker.Id)?.UpdateUI(worker);

    protected override void OnDestroy()
    {
        Destroying?.Invoke(this, EventArgs.Empty);
        Destroying = null;
    }
}
