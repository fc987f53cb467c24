/*
 * Draws the transfer window from its presenter and sends the player's choice back to it.
 * SetPresenter stores the presenter and window and draws for the first time; the presenter calls
 * UpdateView again after each refresh. The scroll list asks FillCard for a card by index, and the
 * card filler gets the transfer and refresh actions from there. The list also needs Update on each
 * frame and a Reset at the end.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Transfer;

/// <summary>The capacity the property needs, the branch holding it now, and the other branches as two-faced cards.</summary>
public sealed class TransferView : Behaviour, ITransferView
{
    public const int Columns = 2;
    public Text? propertyACost;
    public NumberedFillBar? branchACapacity;

    /// <summary>The row holding the bar and its caption; hidden with the bar.</summary>
    public GameObject? branchACapacityRow;
    public GameObject? boxNoBranchAvailable;
    public RectTransform? content;
    public GridLayoutGroup? gridLayoutGroup;
    public FillCardWithTransferView? cardFiller;
    public WindowTemplate? transferMessageWindow;
    public Template<BranchCardController>? cardTemplate;
    private ITransferPresenter? _presenter;
    private WindowBase? _window;
    private InfiniteScrollPooleable<BranchCardController>? infiniteScroll;

    public event EventHandler? OnDestroying;

    public InfiniteScrollPooleable<BranchCardController>? List => infiniteScroll;

    public ITransferPresenter? Presenter => _presenter;

    public void SetPresenter(ITransferPresenter presenter, WindowBase window)
    {
        _presenter = presenter;
        _window = window;
        // Comes before UpdateView, because cards filled there open the quick upgrade through this
        // window.
        cardFiller?.SetWindow(window);
        UpdateView();
    }

    public void UpdateView()
    {
        if (_presenter is not { } presenter)
            return;
        if (propertyACost is not null)
            propertyACost.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", presenter.RequestedAdminCap);
        var current = presenter.GetPropertyBranch();
        if (branchACapacity is not null)
        {
            (branchACapacityRow ?? branchACapacity.GameObject).SetActive(current is not null);
            if (current is not null)
                branchACapacity.SetValue(current.ConsumedAdminCap, current.TotalAdminCap);
        }
        // Made on the first draw and reused after that; later redraws just call Init again with
        // the new count.
        infiniteScroll ??= CardGrid.Create(content, cardTemplate, "Transfer card pool", Transform, FillCard);
        // One row is a cell plus the gap below it: a cell 300 high with a gap of 16 gives 316.
        // Without a grid the height is 0.
        var rowHeight = gridLayoutGroup is null ? 0f : gridLayoutGroup.CellSize.Y + gridLayoutGroup.Spacing.Y;
        infiniteScroll?.Init(presenter.GetBranchesCount, rowHeight, Columns, 0, 0, 0f);
        boxNoBranchAvailable?.SetActive(presenter.GetBranchesCount == 0);
    }

    public void FillCard(int index, BranchCardController card)
    {
        // The index comes from the list, so it is checked against the current count before
        // GetBranch, which would throw outside the range.
        if (_presenter is not { } presenter || cardFiller is null || index < 0 || index >= presenter.GetBranchesCount)
            return;
        // Set before FillCard, because the filler reads this action while it writes the card. The
        // task isn't awaited; the presenter reports the result through the view.
        cardFiller.PropertyTransferAction = branch => _ = presenter.Transfer(branch);
        // A quick upgrade changes a branch's figures, so its callback fetches the branches again
        // and redraws the whole view.
        cardFiller.FillCard(presenter.GetBranch(index), card, presenter.RequestedAdminCap, () => _ = presenter.RefreshInformation(), newProperty: false);
    }

    /// <summary>
    /// Leaves the transfer window open behind the notice, so the player can choose another branch.
    /// </summary>
    public void FailedToTransferProperty(ITransferInformationPresenter transferInformationPresenter) => ShowMessage(transferInformationPresenter);

    public void PropertyTransferred(ITransferInformationPresenter transferInformationPresenter)
    {
        // The notice is opened through this window, so it comes before the close.
        ShowMessage(transferInformationPresenter);
        _window?.Close();
    }

    private void ShowMessage(ITransferInformationPresenter message)
    {
        if (transferMessageWindow is not null)
            _window?.OpenWindow(transferMessageWindow, message);
        else
            _window?.OpenWindow(message);
    }

    protected override void Update() => infiniteScroll?.Update();

    protected override void OnDestroy()
    {
        infiniteScroll?.Reset();
        // The event is emptied before it is raised, so a second destruction would tell nobody.
        var destroying = OnDestroying;
        OnDestroying = null;
        destroying?.Invoke(this, EventArgs.Empty);
    }
}
