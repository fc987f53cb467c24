/*
 * Creates one row of property cards under a parent, filled from the list and padded with empty
 * ones, or no cards when there is no prefab.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.ChainPopupCards;

/// <summary>Four cards a row: the properties given, then empty places.</summary>
public sealed class ChainPropertyCardFactory
{
    public const int MAX = 4;
    public Template<ChainPropertyCard>? chainPropertyCardPrefab;
    public Plotvale.Scripts.Properties.Cards.NftFrameProvider? nftProvider;

    /// <summary>
    /// Properties past the fourth are ignored, so a longer chain needs one call per row, each with
    /// its own part of the list. Without a given locator, ServiceLocator.Instance is used.
    /// </summary>
    public List<ChainPropertyCard> CreateChainPropertyCards(Transform parent, IReadOnlyList<Property> properties, EventHandler<Property>? clickedAction, ServiceLocator? services = null)
    {
        var cards = new List<ChainPropertyCard>();
        if (chainPropertyCardPrefab is null)
            return cards;
        var categoryService = (services ?? ServiceLocator.Instance).GetService<ICategoryService>();
        for (var i = 0; i < MAX; i++)
        {
            var card = chainPropertyCardPrefab.Instantiate(parent);
            // With one property, card 0 is filled and cards 1 to 3 are empty.
            if (i < properties.Count)
            {
                var property = properties[i];
                // A property without a category gets no icon, and SetCardInfo then leaves the
                // card's present picture.
                var icon = property.CategoryId is null ? null : categoryService?.GetBuildingSprite(property.CategoryId, property.Tier);
                card.SetCardInfo(property, icon, nftProvider?.GetFrameFromProperty(property.Tier, property.IsNft), clickedAction);
                card.SetEmptyState(false);
            }
            else
            {
                card.SetEmptyState(true);
            }
            cards.Add(card);
        }
        return cards;
    }
}
