/*
 * Turns reward data into RewardItem objects under a parent transform. A plain list is first
 * reduced and ordered by SortRewards, while a ticket keeps its entries as they come. Both paths
 * end in Instantiate, which picks the template by currency and answers null, with a logged error,
 * when no item can be made. SetUp then gives the new item its amount and state.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Entities.Rewards;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Miscellaneous.Missions;

namespace Plotvale.Scripts.Scriptables;

/// <summary>One reward item template per currency; rows show experience, vault level, soft and hard currency in that order.</summary>
public sealed class RewardFactory
{
    public const string UnexpectedTypeMessage = "Reward currency type not expected";
    public const string InvalidPrefabMessage = "Factory error! Invalid Prefab for ";

    /// <summary>
    /// A template left null makes its currency fail in Instantiate just like an unknown type; vault
    /// level rewards use reward_Trucks.
    /// </summary>
    public Template? reward_SoftC;
    public Template? reward_HardC;
    public Template? reward_Trucks;
    public Template? reward_Xp;

    /// <summary>The factory with the game's own item looks.</summary>
    public static RewardFactory Default { get; } = new()
    {
        reward_SoftC = RewardItemTemplates.Item("reward_SoftC", "tabler/coin", Palette.SoftCurrency),
        reward_HardC = RewardItemTemplates.Item("reward_HardC", "tabler/diamond", Palette.HardCurrency),
        reward_Trucks = RewardItemTemplates.Item("reward_Trucks", "tabler/truck", Palette.Secondary),
        reward_Xp = RewardItemTemplates.Item("reward_Xp", "tabler/star", Palette.AccentGold),
    };

    /// <summary>One reward per currency, experience first; a later reward of a currency replaces an earlier one, and amounts below 1 go.</summary>
    public static List<Reward> SortRewards(IEnumerable<Reward> rewards)
    {
        // The slot index is the display order. Soft 10, experience 5, soft 20, hard 0 fill slots
        // 2, 0, 2 and 3, and the result is experience 5, soft 20. Replacement comes before the
        // amount check, so soft 10 followed by soft 0 leaves no soft reward.
        var slots = new Reward?[4];
        foreach (var reward in rewards)
        {
            var slot = reward.Type switch
            {
                CurrencyType.Experience => 0,
                CurrencyType.VaultLevel => 1,
                CurrencyType.SoftCurrency => 2,
                CurrencyType.HardCurrency => 3,
                _ => -1,
            };
            if (slot >= 0)
                slots[slot] = reward;
        }
        return [.. slots.Where(r => r is { Amount: >= 1 }).Select(r => r!.Value)];
    }

    /// <summary>
    /// OfType drops the nulls of failed items, so one broken template costs only its own currency
    /// and the others still appear.
    /// </summary>
    public List<RewardItem> CreateRewardItems(IEnumerable<Reward> rewards, RewardState state, Transform parent) =>
        [.. SortRewards(rewards).Select(r => CreateRewardItem(r, state, parent)).OfType<RewardItem>()];

    /// <summary>A ticket's rewards as given, zero amounts too; nothing when a template is broken.</summary>
    public List<RewardItem> CreateRewardTicket(TicketReward reward, RewardState state, Transform parent)
    {
        var items = new List<RewardItem>();
        foreach (var entry in reward.Rewards)
        {
            // The first entry that fails ends the work with an empty list, so a caller never
            // receives part of a ticket.
            if (Instantiate(entry.Type, parent) is not { } item)
                return [];
            item.SetUp(entry, state);
            items.Add(item);
        }
        return items;
    }

    public RewardItem? CreateRewardItem(Reward reward, RewardState state, Transform parent)
    {
        var item = Instantiate(reward.Type, parent);
        item?.SetUp(reward, state);
        return item;
    }

    private RewardItem? Instantiate(CurrencyType type, Transform parent)
    {
        Template? template = type switch
        {
            CurrencyType.SoftCurrency => reward_SoftC,
            CurrencyType.HardCurrency => reward_HardC,
            CurrencyType.VaultLevel => reward_Trucks,
            CurrencyType.Experience => reward_Xp,
            _ => null,
        };
        if (template is null)
        {
            Log.Error(UnexpectedTypeMessage);
            return null;
        }
        // The component is looked up on the object the template built; without a RewardItem there,
        // the result is null and the currency is logged.
        var item = template.Instantiate(parent).GetComponent<RewardItem>();
        if (item is null)
            Log.Error(InvalidPrefabMessage + type);
        return item;
    }
}
