/*
 * Loads the local player's branches and shows them as cards in a pooled scroll grid. Awake builds
 * the pool and the scroll, Open requests the branches, and Fill sorts the answer and gives the
 * scroll its count. The scroll then calls FillCard with an index into the branches list, so list
 * and scroll must change together. Refresh repeats the request only when the repository's cache is
 * newer than lastDataUpdate.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Cache;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Older;

/// <summary>The older branches panel: every branch of the local player as a branch card, two to a row.</summary>
public sealed class BranchesPanelController : PanelBase, IRefreshWindow
{
    public const int Columns = 2;
    public FillCardWithBranch? cardFiller;
    public RectTransform? content;
    public float rowHeight = 600f;
    public Template<BranchCardController>? cardTemplate;
    public List<Branch> branches = [];
    private InfiniteScrollPooleable<BranchCardController>? infiniteScroll;
    public DateTime lastDataUpdate;

    public IBranchRepository? Branches { get; set; }

    public InfiniteScrollPooleable<BranchCardController>? List => infiniteScroll;

    protected override void Awake()
    {
        base.Awake();
        // Without a content area or card template infiniteScroll stays null; later uses are
        // null-conditional, so data still loads but no cards are drawn.
        if (content is null || cardTemplate is null)
            return;
        var pool = new ObjectPooler<BranchCardController>();
        pool.InstantiateObjects(0, cardTemplate, "Older branch card pool", Transform);
        infiniteScroll = new InfiniteScrollPooleable<BranchCardController>(content, FillCard, pool, 1f, 20);
    }

    public override void Open(Action<bool>? displayWindow, object? data) => GetPlayerBranches(displayWindow);

    private void GetPlayerBranches(Action<bool>? callback)
    {
        ShowSpinner();
        try
        {
            // An assigned Branches client wins over the shared API one. With neither, the throw
            // lands in the catch below, which hides the spinner and reports false.
            var repository = Branches ?? API.Instance?.Branch ?? throw new InvalidOperationException("no branch client");
            repository.GetBranchesFrom(Preferences.GetString(Cache.LocalUserIdKey, ""), (ok, answer) =>
            {
                HideSpinner();
                lastDataUpdate = Clock.UtcNow;
                if (ok)
                    Fill(answer);
                callback?.Invoke(ok);
            }, forceGet: true);
        }
        catch (Exception exception)
        {
            HideSpinner();
            Log.Error("[" + GameObject.Name + "] FAILED to OPEN with error: " + exception.Message, this);
            callback?.Invoke(false);
        }
    }

    private void Fill(Branch[] answer)
    {
        branches = [.. answer];
        // Sorting must come before Init, because cards are looked up by position in this list.
        branches.Sort((a, b) => string.Compare(a.Name, b.Name, StringComparison.CurrentCulture));
        infiniteScroll?.Init(branches.Count, rowHeight, Columns, 0, 0, 0f);
    }

    public void Refresh()
    {
        // With no repository the comparison is against null, which is false, so nothing is
        // requested.
        if ((Branches ?? API.Instance?.Branch)?.Cache.LastDataUpdate > lastDataUpdate)
            GetPlayerBranches(null);
    }

    private void FillCard(int index, BranchCardController card)
    {
        // An index outside the current list, for example after OnDisable cleared it, leaves the
        // card untouched.
        if (index < 0 || index >= branches.Count || cardFiller is null)
            return;
        cardFiller.windowReference ??= this;
        _ = cardFiller.FillCard(branches[index], card, Refresh);
    }

    protected override void Update() => infiniteScroll?.Update();

    protected override void OnDisable()
    {
        infiniteScroll?.Reset();
        branches.Clear();
    }
}
