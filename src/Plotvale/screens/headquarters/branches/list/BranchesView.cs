/*
 * Shows the branches as a two-column scroll of pooled cards. A presenter calls Fill with a count
 * and a lookup by index; the scroll then calls FillCard for a card, which fetches its branch
 * through that lookup. Refresh requests travel the other way, from a card through RefreshClicked
 * to the presenter.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

public sealed class BranchesView : Behaviour, IBranchesView
{
    public RectTransform? content;
    public float rowHeight;
    public Template<BranchCard>? cardTemplate;
    public WindowBase? window;
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;
    private InfiniteScrollPooleable<BranchCard>? _infiniteScroll;
    /// <summary>
    /// Replaced on each Fill, so cards filled later read from the newest lookup.
    /// </summary>
    private Func<int, Branch?>? _getBranchAtIndex;

    public event EventHandler? RefreshClicked;
    public event EventHandler? Destroying;

    public InfiniteScrollPooleable<BranchCard>? List => _infiniteScroll;

    public void FailGetBranches(string error) => Log.Error(error, nameof(BranchesView));

    public void Fill(int branchesCount, Func<int, Branch?> getBranchAtIndex)
    {
        _getBranchAtIndex = getBranchAtIndex;
        // The scroll and its pool are made once, when both the container and the template are set;
        // later fills reuse them.
        if (_infiniteScroll is null && content is not null && cardTemplate is not null)
        {
            var pool = new ObjectPooler<BranchCard>();
            pool.InstantiateObjects(0, cardTemplate, "Branch card pool", Transform);
            _infiniteScroll = new InfiniteScrollPooleable<BranchCard>(content, FillCard, pool, 1f, 20);
        }
        // Starts the list again with the new count, in two columns.
        _infiniteScroll?.Init(branchesCount, rowHeight, 2);
    }

    private void FillCard(int index, BranchCard card)
    {
        // An index without a branch leaves the card as it is.
        if (_getBranchAtIndex?.Invoke(index) is not { } branch)
            return;
        // Window and services go in before Fill, which starts using the services straight away.
        card.windowReference = window;
        card.Services = Services;
        card.Fill(branch, Refresh);
    }

    /// <summary>A quick upgrade made from a card reloads the list.</summary>
    public void Refresh() => RefreshClicked?.Invoke(this, EventArgs.Empty);

    protected override void Update() => _infiniteScroll?.Update();

    protected override void OnDisable() => _infiniteScroll?.Reset();

    protected override void OnDestroy()
    {
        // The handlers are copied and both events cleared before the call, so a handler that runs
        // during destruction can no longer trigger a refresh.
        var destroying = Destroying;
        Destroying = null;
        RefreshClicked = null;
        destroying?.Invoke(this, EventArgs.Empty);
    }
}
