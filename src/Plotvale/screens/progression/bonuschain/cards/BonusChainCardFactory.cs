/*
 * Turns the grouped properties into cards under a parent, working out from the player's game data
 * whether each category is locked or new, and wiring each button to the click handler.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Windows.BonusChain;

namespace Plotvale.Scripts.BonusChainCards;

/// <summary>Builds the category cards, lowest required level first.</summary>
public sealed class BonusChainCardFactory
{
    public Template<BonusChainCard>? bonusChainCardPrefab;

    public List<BonusChainCard> CreateBonusChainCards(Transform parent, UserBonusChainProperties groups, EventHandler<ChainPopUpArgs>? clickAction)
    {
        var cards = new List<BonusChainCard>();
        if (bonusChainCardPrefab is null)
            return cards;
        var data = GameData.Instance;
        var level = data?.Level ?? 0;
        // A stable sort: categories of one level keep their order, those without a level come first.
        var ordered = groups.GroupMaps.Select(g => new ChainPopUpArgs(g.Key, g.Value))
            .OrderBy(a => a.Category.RequiredLevel ?? int.MinValue).ToList();
        foreach (var args in ordered)
        {
            // Read before SetCardInfo, which may record the category as viewed. Without game data
            // the category counts as new.
            var isNew = !(data?.CategoryExistsInFile(args.Category.NameOffChain) ?? false);
            var card = bonusChainCardPrefab.Instantiate(parent);
            // A category without a required level is never locked. With a required level of 5, a
            // player at 4 finds it locked and a player at 5 does not.
            var locked = args.Category.RequiredLevel is { } required && level < required;
            card.SetCardInfo(args.Category, data?.GetCategoryIcon(args.Category.Id), args.Properties, locked, isNew);
            card.CardButton?.OnClick.AddListener(() => clickAction?.Invoke(this, args));
            cards.Add(card);
        }
        return cards;
    }
}
