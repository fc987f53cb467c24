/*
 * Runs the branch popup: it reads the branch by id, then its properties, and passes both to the
 * header, the card list and the upgrades tab. Open stores the display callback, and Finish reports
 * to it once the branch has failed to load or LoadProperties has ended. Refresh compares both
 * repository caches with lastDataUpdate, reads the branch again if either is newer, reloads the
 * properties and raises onRefresh. The child components reach the repositories through this class,
 * where an assigned client takes precedence over the shared API one.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Older;

/// <summary>
/// The older branch popup over the older clients, opened with anything whose text is the branch id: the header,
/// the branch's properties as cards and the upgrades tab.
/// </summary>
public sealed class BranchPopupController : PopupBase, IRefreshWindow
{
    public BranchInformationPopUp? branchInformation;
    public BranchPropertiesList? propertiesList;
    public Toggle? propertiesToggle, upgradesToggle;
    public BranchUpgradesPopupController? BranchUpgradesPopupController;
    public Branch? currentBranch;
    public Property[] branchProperties = [];
    public DateTime lastDataUpdate;
    /// <summary>
    /// Holds the display callback only while an Open is waiting for its outcome.
    /// </summary>
    private Action<bool>? onInitFinish;

    public event Action<Branch>? onRefresh;

    public IBranchRepository? Branches { get; set; }
    public IPropertyRepository? Properties { get; set; }
    public IBranchItemRepository? BranchItems { get; set; }
    public IUpgradeRepository? Upgrades { get; set; }

    public IBranchRepository? BranchRepository => Branches ?? API.Instance?.Branch;
    public IPropertyRepository? PropertyRepository => Properties ?? API.Instance?.Property;
    public IBranchItemRepository? BranchItemRepository => BranchItems ?? API.Instance?.BranchItem;
    public IUpgradeRepository? UpgradeRepository => Upgrades ?? API.Instance?.Upgrade;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        var id = data?.ToString();
        // An empty id or a missing branch client is reported as a failure before anything is
        // stored or requested.
        if (string.IsNullOrEmpty(id) || BranchRepository is not { } branches)
        {
            displayWindow?.Invoke(false);
            return;
        }
        onInitFinish = displayWindow;
        ShowTabs();
        propertiesToggle?.OnValueChanged.AddListener(_ => ShowTabs());
        upgradesToggle?.OnValueChanged.AddListener(_ => ShowTabs());
        branches.GetBranch(id, (ok, branch) =>
        {
            if (!ok || branch is null)
            {
                Finish(false);
                return;
            }
            currentBranch = branch;
            lastDataUpdate = Clock.UtcNow;
            LoadProperties();
            BranchUpgradesPopupController?.Initialize(branch, this);
        }, forceGet: false);
    }

    private void ShowTabs()
    {
        // A missing toggle falls back to showing the properties and hiding the upgrades.
        propertiesList?.GameObject.SetActive(propertiesToggle?.IsOn ?? true);
        BranchUpgradesPopupController?.GameObject.SetActive(upgradesToggle?.IsOn ?? false);
    }

    private void Finish(bool success)
    {
        // The field is cleared before the call, so the callback runs at most once per Open.
        // LoadProperties also ends here during Refresh, when there is normally nothing left to
        // report.
        var finish = onInitFinish;
        onInitFinish = null;
        finish?.Invoke(success);
    }

    private void LoadProperties()
    {
        // With a branch but no id or no property client, the popup still reports success, though
        // the cards and header are not filled.
        if (currentBranch?.Id is not { } id || PropertyRepository is not { } properties)
        {
            Finish(currentBranch is not null);
            return;
        }
        ShowSpinner();
        properties.GetPropertiesByBranchId(id, (_, answer) =>
        {
            HideSpinner();
            lastDataUpdate = Clock.UtcNow;
            // A null answer becomes an empty array, so the list and header are still filled and
            // the popup opens.
            branchProperties = answer ?? [];
            propertiesList?.Init(branchProperties, this);
            branchInformation?.Fill(currentBranch, branchProperties, this);
            Finish(true);
        });
    }

    public void Refresh()
    {
        // A missing repository yields null, and a comparison with null is false, so it counts as
        // unchanged.
        var branchesChanged = BranchRepository?.Cache.LastDataUpdate > lastDataUpdate;
        var propertiesChanged = PropertyRepository?.Cache.LastDataUpdate > lastDataUpdate;
        if (!branchesChanged && !propertiesChanged)
            return;
        if (currentBranch?.Id is not { } id || BranchRepository is not { } branches)
            return;
        ShowSpinner();
        branches.GetBranch(id, (ok, branch) =>
        {
            HideSpinner();
            if (!ok || branch is null)
                return;
            lastDataUpdate = Clock.UtcNow;
            currentBranch = branch;
            LoadProperties();
            // Listeners get the new branch without waiting for the properties request started just
            // above.
            onRefresh?.Invoke(branch);
        }, forceGet: true);
    }

    public void TraveToBranch()
    {
        if (currentBranch is not null)
            CharacterController.Instance?.TravelToBranch(currentBranch);
    }
}
