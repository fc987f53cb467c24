using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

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

    public void UpdateWorker(Worker worker) => _workerSlots.FirstOrDefault(s => s.Worker?.Id == worker.Id)?.UpdateUI(worker);

    protected override void OnDestroy()
    {
        Destroying?.Invoke(this, EventArgs.Empty);
        Destroying = null;
    }
}

public struct SlotStateInformation
{
    public Color background;
    public string localizedTextKey;

    /// <summary>A slot's free, locked or buyable look, in either generation: the busy block hidden, this state's colour and title.</summary>
    public readonly void Show(GameObject? busy, GameObject? idle, Image? backgroundImage, Text? title)
    {
        busy?.SetActive(false);
        idle?.SetActive(true);
        if (backgroundImage is not null)
            backgroundImage.Color = background;
        if (title is not null)
            title.Value = LocalizationManager.Instance.GetLocalizedValue(localizedTextKey);
    }
}

/// <summary>One worker: busy with a job, free, locked by level, or for sale.</summary>
public sealed class WorkerSlotUI : Behaviour
{
    public Worker? Worker;
    private bool _isPaid;
    private IWorkersPresenter? _workersPresenter;
    public GameObject? inactiveGoContainer;
    public Image? inactiveBackgroundImage;
    public Text? inactiveTitleText;
    public GameObject? activeGoContainer;
    public Image? buildingImage;
    public Image? iconImage;
    public Image? topBackgroundActiveImage;
    public Image? bottomBackgroundActiveImage;
    public Text? buildingNameText;
    public Text? remainingTimeText;
    public Button? actionButton;
    public SlotStateInformation unlockedState;
    public SlotStateInformation lockedState;
    public SlotStateInformation premiumState;

    public void Constructor(Worker worker, IWorkersPresenter workersPresenter, bool isPaid = false)
    {
        _isPaid = isPaid;
        actionButton?.OnClick.AddListener(Clicked);
        _workersPresenter = workersPresenter;
        UpdateUI(worker);
    }

    /// <summary>The latest redraw, which may still wait for the job's details.</summary>
    public Task Drawing { get; private set; } = Task.CompletedTask;

    public void UpdateUI(Worker? worker) => Drawing = DrawAsync(worker);

    private async Task DrawAsync(Worker? worker)
    {
        if (worker is null || _workersPresenter is not { } presenter)
            return;
        Worker = worker;
        if (worker.IsUnlocked && presenter.HasJob(worker))
        {
            inactiveGoContainer?.SetActive(false);
            activeGoContainer?.SetActive(true);
            try
            {
                var building = await presenter.GetJobBuildingSprite(worker);
                if (buildingImage is not null)
                    buildingImage.Sprite = building;
                var icon = await presenter.GetJobIconSprite(worker);
                if (iconImage is not null)
                    iconImage.Sprite = icon;
                var name = await presenter.GetJobName(worker);
                if (buildingNameText is not null)
                    buildingNameText.Value = name;
                var top = await presenter.GetJobColor(worker);
                if (topBackgroundActiveImage is not null)
                    topBackgroundActiveImage.Color = top;
                var bottom = await presenter.GetJobColor(worker);
                if (bottomBackgroundActiveImage is not null)
                    bottomBackgroundActiveImage.Color = bottom;
            }
            catch (Exception e)
            {
                Log.Error("Drawing a worker failed: " + e.Message, this);
            }
            return;
        }
        var state = worker.IsUnlocked ? unlockedState : _isPaid ? premiumState : lockedState;
        state.Show(activeGoContainer, inactiveGoContainer, inactiveBackgroundImage, inactiveTitleText);
    }

    /// <summary>Which look the slot has now: busy, free, buyable or locked.</summary>
    public string Look => Worker is null || _workersPresenter is null ? "none"
        : Worker.IsUnlocked ? (_workersPresenter.HasJob(Worker) ? "busy" : "free")
        : _isPaid ? "buyable" : "locked";

    protected override void Update()
    {
        if (Worker is null || _workersPresenter is null || !_workersPresenter.HasJob(Worker) || remainingTimeText is null)
            return;
        remainingTimeText.Value = ((float)(int)_workersPresenter.GetJobTimeLeft(Worker).TotalSeconds).ToFormattedTime();
    }

    private void Clicked()
    {
        if (Worker is null || _workersPresenter is null)
            return;
        if (!Worker.IsUnlocked && _isPaid)
            _workersPresenter.UnlockWorker(Worker);
        else if (_workersPresenter.HasJob(Worker))
            _workersPresenter.AccelerateWorker(Worker);
    }
}

public sealed class WorkersWindow : TopBarGenericWindow<IWorkersPresenter>
{
    public WorkersView? view;
    public WindowTemplate? accelerationWindow;
    public WindowTemplate? buyWorkerWindow;

    public override void Open(IWorkersPresenter presenter)
    {
        presenter.SetBuyWorkerWindow(buyWorkerWindow);
        presenter.SetWindow(this);
        presenter.SetAccelerationWindow(accelerationWindow);
        if (view is not null)
            presenter.SetView(view);
    }
}
