using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Workers;

/// <summary>
/// The older workers popup: three slots over the older client's lists of running jobs, constructions first, then
/// property upgrades, then branch upgrades; a slot without a job shows free, locked or for sale.
/// </summary>
public sealed class WorkersPopupController : PopupBase
{
    public const int SlotCount = 3;

    public Template<WorkerSlot>? slotTemplate;
    public Transform? content;

    public List<WorkerSlot> Slots { get; } = [];

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        Setup();
        displayWindow?.Invoke(true);
    }

    public void Setup()
    {
        if (slotTemplate is null || content is null)
            return;
        var data = GameData.Instance;
        var paid = data?.PaidSlotUnlocked() ?? false;
        var level = data?.LevelSlotUnlocked() ?? false;
        for (var index = 0; index < SlotCount; index++)
        {
            var slot = slotTemplate.Instantiate(content);
            Slots.Add(slot);
            if (GetWorkerDTO(index) is { } job)
                slot.SetInformation(job, this);
            else
                slot.SetInformation(LookOf(index, paid, level), this);
        }
    }

    /// <summary>
    /// A free slot's look: the first worker is always there; a second worker, bought or reached by level, shows at
    /// the second slot, so the third is the one still to buy or to reach.
    /// </summary>
    public static WorkerSlot.State LookOf(int index, bool paid, bool level) => index switch
    {
        0 => WorkerSlot.State.Inactive,
        1 => paid || level ? WorkerSlot.State.Inactive : WorkerSlot.State.Locked,
        _ => !paid ? WorkerSlot.State.Premium : level ? WorkerSlot.State.Inactive : WorkerSlot.State.Locked,
    };

    /// <summary>The job shown at a slot: the older lists lined up, whether that slot's worker is there or not.</summary>
    public static WorkerDTO? GetWorkerDTO(int index)
    {
        if (API.Instance is not { } api)
            return null;
        var jobs = api.Branch.GetBranchesInConstruction().Select(UpgradeDTO.Of)
            .Concat(api.Upgrade.GetPropertyUpgrades().Select(UpgradeDTO.Of))
            .Concat(api.Upgrade.GetBranchUpgrades().Select(UpgradeDTO.Of));
        return jobs.ElementAtOrDefault(index) is { } job ? new WorkerDTO(job) : null;
    }
}
