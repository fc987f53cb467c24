/*
 * Shows a branch's properties as cards in a pooled two-column grid and updates a single card after
 * a repair. Init copies the properties into _ownedProperties, readies the grid and gives it the
 * count; the grid then calls FillCard by index into that list. PropertyRepaired reads one property
 * again, replaces it in the list and redraws its card if that card is still showing it.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.PropertySlot.Fillers;

namespace Plotvale.Scripts.Headquarters.Older;

/// <summary>The older popup's properties as a two-column paged grid of owned-property cards.</summary>
public sealed class BranchPropertiesList : Behaviour
{
    public const int Columns = 2;
    public RectTransform? container;
    public float rowHeight = 600f;
    public Template<PropertyCardController>? cardTemplate;
    public FillCardWithOwnedProperty? cardFiller;
    public BranchPopupController? branchPopupController;
    private InfiniteScrollPooleable<PropertyCardController>? _infiniteScroll;
    private List<Property> _ownedProperties = [];
    private OwnedPropertyCardActions? _ownedPropertyCardActions;

    public IReadOnlyList<Property> OwnedProperties => _ownedProperties;

    public InfiniteScrollPooleable<PropertyCardController>? InfiniteScroll => _infiniteScroll;

    public void Init(Property[] properties, BranchPopupController controller)
    {
        branchPopupController = controller;
        _ownedProperties = [.. properties];
        // One actions object serves every later Init, since PropertyRepaired works on whatever
        // list is current when it runs.
        _ownedPropertyCardActions ??= new OwnedPropertyCardActions(PropertyRepaired);
        // The existing grid is passed back in, so repeated Init calls go through the same field; a
        // null result means no cards are drawn.
        _infiniteScroll = Branches.BranchCardGrid.Ready(_infiniteScroll, container, cardTemplate, "Older branch property card pool", Transform, FillCard);
        _infiniteScroll?.Init(_ownedProperties.Count, rowHeight, Columns, 0, 0, 0f);
    }

    private void FillCard(int index, PropertyCardController card)
    {
        if (index < 0 || index >= _ownedProperties.Count || cardFiller is null)
            return;
        if (cardFiller.windowReference is null)
            cardFiller.windowReference = branchPopupController;
        cardFiller.FillCard(_ownedProperties[index], card, _ownedPropertyCardActions!);
    }

    /// <summary>A repaired property is read again from the server so its card shows the new condition.</summary>
    public void PropertyRepaired(Property property)
    {
        var index = _ownedProperties.FindIndex(p => p.Id == property.Id);
        if (index < 0 || property.Id is not { } id)
            return;
        // The card is remembered before the request so that it can be compared once the answer
        // arrives.
        var card = _infiniteScroll?.TryToGetItem(index);
        branchPopupController?.ShowSpinner();
        if (branchPopupController?.PropertyRepository is not { } properties)
        {
            branchPopupController?.HideSpinner();
            return;
        }
        properties.GetProperty(id, (ok, fresh) =>
        {
            branchPopupController?.HideSpinner();
            if (!ok || fresh is null)
                return;
            // Init may have replaced the list while the request was pending, so the position is
            // searched again and a vanished property is dropped.
            var at = _ownedProperties.FindIndex(p => p.Id == id);
            if (at < 0)
                return;
            _ownedProperties[at] = fresh;
            // Cards are pooled and may show something else by now. If the property moved from
            // index 3 to 1, the card at 1 is another one and is not redrawn here, but the list
            // already holds the fresh data for the next FillCard.
            if (card is not null && ReferenceEquals(_infiniteScroll?.TryToGetItem(at), card))
                FillCard(at, card);
        }, forceGet: true);
    }

    public void ResetContent() => _infiniteScroll?.Reset();

    protected override void Update() => _infiniteScroll?.Update();

    protected override void OnDestroy() => _infiniteScroll?.Reset();
}
