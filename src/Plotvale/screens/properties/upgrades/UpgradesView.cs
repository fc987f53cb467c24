/*
 * Creates one slot per item id and keeps the slots and the two titles in order as siblings of one
 * content transform. The presenter calls CreateSlots once its list has arrived and later asks for
 * redraws, each of which refreshes the slots and then sorts them again. The UiEvents announce the
 * steps to listeners, while Destroying tells the presenter to let go.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Properties.Upgrades;

/// <summary>The slots under an "available" and an "unavailable" title, kept in state order.</summary>
public sealed class UpgradesView : Behaviour, IUpgradesView
{
    public Template<UpgradeSlotView>? slotTemplate;
    public Transform? contentTransform;
    public Transform? availableTitle;
    public Transform? unavailableTitle;
    /// <summary>
    /// In the order of the ids received; sorting moves only the transforms, so slots of equal state
    /// keep this order.
    /// </summary>
    private readonly List<UpgradeSlotView> _slotViews = [];
    public UiEvent OnOpenFinished = new();
    public UiEvent OnUpgradeStarted = new();
    public UiEvent OnUpgradeFinished = new();
    public UiEvent OnOpenedConfirmUpgrade = new();
    public UiEvent OnOpenedUpgradeAcceleration = new();

    public event EventHandler? Destroying;

    public IReadOnlyList<UpgradeSlotView> Slots => _slotViews;

    /// <summary>
    /// Adds to the slots already held, so it is meant to be called once per view. Without a
    /// template or a content transform it does nothing, and OnOpenFinished isn't raised.
    /// </summary>
    public void CreateSlots(IReadOnlyList<string> itemIDs, IUpgradesPresenter presenter)
    {
        if (slotTemplate is null || contentTransform is null)
            return;
        // Puts this title at index 0, which OrganizeSlots relies on when it numbers the slots from
        // 1.
        availableTitle?.SetAsFirstSibling();
        unavailableTitle?.SetAsLastSibling();
        foreach (var id in itemIDs)
        {
            var slot = slotTemplate.Instantiate(contentTransform);
            // Must come before sorting: a slot without its presenter reports Locked.
            slot.Constructor(presenter, id);
            _slotViews.Add(slot);
        }
        OrganizeSlots();
        OnOpenFinished.Invoke();
    }

    /// <summary>Finished, in progress and available below the first title; locked after the second.</summary>
    public void OrganizeSlots()
    {
        // Incremented before use, so the first slot gets index 1. With A locked, B available, C
        // finished and D in progress, the order becomes title, C, D, B, second title, A.
        var position = 0;
        foreach (var state in new[] { UpgradeState.Finished, UpgradeState.InProgress, UpgradeState.Available })
            foreach (var slot in _slotViews.Where(s => s.UpgradeState == state))
                slot.Transform.SetSiblingIndex(++position);
        // Sending each locked slot to the end in turn puts them all behind the second title, which
        // needs no move of its own.
        foreach (var slot in _slotViews.Where(s => s.UpgradeState == UpgradeState.Locked))
            slot.Transform.SetAsLastSibling();
    }

    public void UpdateView()
    {
        foreach (var slot in _slotViews)
            slot.UpdateView();
        OrganizeSlots();
    }

    public void UpgradeAccelerated(PropertyUpgrade propertyUpgrade)
    {
        UpdateView();
        if (propertyUpgrade.Finished)
            OnUpgradeFinished.Invoke();
    }

    public void UpgradeStarted()
    {
        OnUpgradeStarted.Invoke();
        UpdateView();
    }

    public void OpenedConfirmUpgrade() => OnOpenedConfirmUpgrade.Invoke();

    public void OpenedUpgradeAcceleration() => OnOpenedUpgradeAcceleration.Invoke();

    protected override void OnDestroy()
    {
        // The handlers are copied and cleared before the call, so they run once even if this
        // method is entered again.
        var destroying = Destroying;
        Destroying = null;
        destroying?.Invoke(this, EventArgs.Empty);
    }
}
