/*
 * Pages the branch's property cards through a pooled scroll. Initialize stores the lookup and
 * prepares the scroll, UpdateProperties restarts it with a count, and the scroll calls FillCard
 * for a card, which asks the lookup for that index. The lookup reads the presenter's live list, so
 * the count kept here has to follow its length.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI.Lists;

namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>The branch's properties as a two-column paged grid of business cards.</summary>
public sealed class BranchPropertiesListView : Behaviour
{
    public const int Columns = 2;
    public RectTransform? container;
    public float rowHeight = BusinessCardTemplates.Size.Y;
    public Template<BusinessCard>? cardTemplate;
    private InfiniteScrollPooleable<BusinessCard>? _infiniteScroll;
    private Func<int, BusinessCardInformation>? _getCardInformationByIndex;
    private int _propertiesAmount;

    public InfiniteScrollPooleable<BusinessCard>? InfiniteScroll => _infiniteScroll;

    public void Initialize(BranchSetUpData data)
    {
        // Set before the scroll starts, because FillCard leaves a card unfilled while there is no
        // lookup.
        _getCardInformationByIndex = data.GetInformation;
        _infiniteScroll = BranchCardGrid.Ready(_infiniteScroll, container, cardTemplate, "Branch property card pool", Transform, FillCard);
        UpdateProperties(data.PropertiesAmount);
    }

    public void UpdateProperties(int propertiesAmount)
    {
        // Stored before Init, since FillCard checks indexes against it.
        _propertiesAmount = propertiesAmount;
        _infiniteScroll?.Init(propertiesAmount, rowHeight, Columns, 0, 0, 0f);
    }

    public void ResetInfiniteScroll() => _infiniteScroll?.Reset();

    private void FillCard(int index, BusinessCard card)
    {
        // With 5 properties the indexes 0 to 4 are filled; others are skipped, as the lookup would
        // throw on them.
        if (_getCardInformationByIndex is not null && index >= 0 && index < _propertiesAmount)
            card.SetCardInformation(_getCardInformationByIndex(index));
    }

    protected override void Update() => _infiniteScroll?.Update();

    protected override void OnDestroy() => _infiniteScroll?.Reset();
}
