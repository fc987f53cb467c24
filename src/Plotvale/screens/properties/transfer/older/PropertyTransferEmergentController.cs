/*
 * Runs the older transfer window on callbacks. Open stores the property and the display callback,
 * and Setup prepares the list and asks for the branches. OnBranches splits the answer, fills the
 * list and reports whether the window can be shown. A card's choice reaches Assign through the
 * filler, and a quick upgrade leads back to GetPlayerBranches, so the branch answer can arrive
 * more than once for one opening.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Cache;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Transfer;

/// <summary>
/// The older transfer window over the older callback clients, opened with the property itself: the player's other
/// finished branches as cards, each able to take the property in.
/// </summary>
public sealed class PropertyTransferEmergentController : EmergentBase
{
    public const int Columns = 2;
    public Text? propertyACost;
    public NumberedFillBar? branchACapacity;

    /// <summary>The row holding the bar and its caption; hidden with the bar.</summary>
    public GameObject? branchACapacityRow;
    public GameObject? boxNoBranchAvailable;
    public RectTransform? content;
    /// <summary>
    /// Height of a card row with its gap, set by the template that builds the window.
    /// </summary>
    public float rowHeight;
    public Template<BranchCardController>? cardTemplate;
    public FillCardWithTransfer? cardFiller;
    public WindowAsset? transferSuccessWindow, transferFailedWindow;
    public List<Branch> branches = [];
    public Property? propertyToTransfer;
    private InfiniteScrollPooleable<BranchCardController>? infiniteScroll;
    /// <summary>
    /// Waiting to hear whether the window may show; Report empties it after one use.
    /// </summary>
    private Action<bool>? displayWindowCallback;

    /// <summary>The older clients; the API root's unless a test hands its own.</summary>
    public IBranchRepository? Branches { get; set; }

    public IPropertyRepository? Properties { get; set; }

    public InfiniteScrollPooleable<BranchCardController>? List => infiniteScroll;

    private IBranchRepository? BranchRepository => Branches ?? API.Instance?.Branch;

    private IPropertyRepository? PropertyRepository => Properties ?? API.Instance?.Property;

    /// <summary>
    /// Paired with OnDisable, so the filler holds Assign just while this window is enabled.
    /// </summary>
    protected override void OnEnable()
    {
        if (cardFiller is not null)
            cardFiller.OnPropertyTransfered = Assign;
    }

    protected override void OnDisable()
    {
        if (cardFiller is not null)
            cardFiller.OnPropertyTransfered = null;
    }

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not Property property)
        {
            Log.Error("[PropertyTransferEmergentController] FAILED because variable data is not a [Property] as expected", this);
            displayWindow?.Invoke(false);
            return;
        }
        // Both fields are set before Setup, because the branch answer reads the property and calls
        // the callback.
        displayWindowCallback = displayWindow;
        propertyToTransfer = property;
        Setup();
    }

    private void Setup()
    {
        try
        {
            // Created before the branches are requested, since OnBranches starts the list. Opening
            // again reuses it.
            infiniteScroll ??= CardGrid.Create(content, cardTemplate, "Older transfer card pool", Transform, FillCard);
            if (cardFiller is not null)
                cardFiller.windowReference ??= this;
            GetPlayerBranches();
            // The older window asks the whole capacity, co-owned or not.
            if (propertyACost is not null)
                propertyACost.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", propertyToTransfer!.RequestedAdminCap);
        }
        catch (Exception e)
        {
            Log.Error("[PropertyTransferEmergentController] Failed to setup with error: " + e.Message + ", [StackTrace] " + e.StackTrace, this);
        }
    }

    private void GetPlayerBranches()
    {
        try
        {
            // A missing client is thrown into the catch below, so it is logged and reported like a
            // failed request.
            var repository = BranchRepository ?? throw new InvalidOperationException("no branch client");
            // The user id comes from the stored preferences. The fetch is forced because this also
            // runs after a quick upgrade, when the earlier figures are out of date.
            repository.GetBranchesFrom(Preferences.GetString(Cache.LocalUserIdKey, ""), OnBranches, forceGet: true);
        }
        catch (Exception e)
        {
            Log.Error("[PropertyTransferEmergentController] Failed to [GetPlayerBranches] with error: " + e.Message + ", [StackTrace] " + e.StackTrace, this);
            Report(false);
        }
    }

    private void OnBranches(bool ok, Branch[] answer)
    {
        // A refused answer leaves the earlier branches and list untouched. An accepted one is
        // split by the same rule as in the current window: finished branches, without the one
        // holding the property.
        if (ok)
        {
            (var home, branches) = TransferPresenter.Targets(answer, propertyToTransfer!);
            (branchACapacityRow ?? branchACapacity?.GameObject)?.SetActive(home is not null);
            if (home is not null)
                branchACapacity?.SetValue(home.ConsumedAdminCap, home.TotalAdminCap);
            infiniteScroll?.Init(branches.Count, rowHeight, Columns, 0, 0, 0f);
        }
        // Shown after a refusal as well as for an empty list.
        boxNoBranchAvailable?.SetActive(!ok || branches.Count == 0);
        Report(ok);
    }

    private void Report(bool shown)
    {
        // Taken out before the call, so the opener hears one result per opening even when a quick
        // upgrade fetches the branches again.
        var display = displayWindowCallback;
        displayWindowCallback = null;
        display?.Invoke(shown);
    }

    private void FillCard(int index, BranchCardController card)
    {
        // The list may ask for an index outside the current branches; the card is then left as it
        // is.
        if (index < 0 || index >= branches.Count || cardFiller is null || propertyToTransfer is null)
            return;
        cardFiller.FillCard(branches[index], card, propertyToTransfer.RequestedAdminCap, GetPlayerBranches, newProperty: false);
    }

    /// <summary>
    /// Sends the move and picks one of three endings: success closes this window and opens the
    /// notice, success without a notice just closes, and a failure opens its notice on top and
    /// keeps this window for another try.
    /// </summary>
    public void Assign(Branch branch)
    {
        if (propertyToTransfer is null || PropertyRepository is not { } repository)
            return;
        repository.TransferPropertyTo(branch, propertyToTransfer, ok =>
        {
            if (ok && transferSuccessWindow is not null)
                CloseThenOpenWindow(transferSuccessWindow, null);
            else if (ok)
                Close();
            else if (transferFailedWindow is not null)
                OpenWindowAsset(transferFailedWindow, null);
        });
    }

    /// <summary>
    /// The list is driven from here on each frame; without this call it wouldn't follow the
    /// scrolling.
    /// </summary>
    protected override void Update() => infiniteScroll?.Update();

    protected override void OnDestroy() => infiniteScroll?.Reset();
}
