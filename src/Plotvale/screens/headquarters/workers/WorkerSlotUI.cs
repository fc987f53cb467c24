/*
 * Draws one worker's slot and sends its click to the workers presenter. Constructor attaches the
 * presenter and makes the first drawing; later changes come in through UpdateUI. A busy slot
 * switches its blocks at once and then fills in pictures, name and colours as the presenter's
 * answers arrive, while Update keeps the remaining time current. The other looks come from one of
 * three prepared states and need no waiting.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Workers;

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

    /// <summary>
    /// Call it once per slot, since another call would add a second click listener. The presenter
    /// is stored before UpdateUI, which draws nothing without one.
    /// </summary>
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
        // HasJob turns false once the job is finished, so the next redraw shows the worker as
        // free.
        if (worker.IsUnlocked && presenter.HasJob(worker))
        {
            inactiveGoContainer?.SetActive(false);
            activeGoContainer?.SetActive(true);
            try
            {
                // The answers are awaited one after another and written as they come, so if one
                // fails, the parts already filled in stay and the rest keep their former content.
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
        // Being unlocked is tested first, so a paid worker that has been bought looks free rather
        // than for sale.
        var state = worker.IsUnlocked ? unlockedState : _isPaid ? premiumState : lockedState;
        state.Show(activeGoContainer, inactiveGoContainer, inactiveBackgroundImage, inactiveTitleText);
    }

    /// <summary>Which look the slot has now: busy, free, buyable or locked.</summary>
    public string Look => Worker is null || _workersPresenter is null ? "none"
        : Worker.IsUnlocked ? (_workersPresenter.HasJob(Worker) ? "busy" : "free")
        : _isPaid ? "buyable" : "locked";

    protected override void Update()
    {
        // Once the job is finished the text is no longer written; by itself this does not change
        // the slot's look, which takes a call to UpdateUI.
        if (Worker is null || _workersPresenter is null || !_workersPresenter.HasJob(Worker) || remainingTimeText is null)
            return;
        // The cast to int drops the part second, so 59.9 seconds left are shown as 59.
        remainingTimeText.Value = ((float)(int)_workersPresenter.GetJobTimeLeft(Worker).TotalSeconds).ToFormattedTime();
    }

    private void Clicked()
    {
        if (Worker is null || _workersPresenter is null)
            return;
        // A click on a free worker or on one locked by level does nothing: neither is for sale,
        // and jobs are handed to unlocked workers alone.
        if (!Worker.IsUnlocked && _isPaid)
            _workersPresenter.UnlockWorker(Worker);
        else if (_workersPresenter.HasJob(Worker))
            _workersPresenter.AccelerateWorker(Worker);
    }
}
