/*
 * Builds a complete level card in code: the game object, its face, level text, building, category
 * icon and a row of reward slots. LevelDisplay.Setup calls CreateHQCard once for each level from 1
 * to Levels. The parts are assigned to the HQCard before SetData runs, because SetData skips any
 * part that is still null. Pictures come from GameData and the category from the service locator,
 * and the card is still built when either is absent.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Views;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Headquarters.Panel;

public static class HQCardFactory
{
    public const int Levels = 20;
    public static readonly Vector2 CardSize = new(150f, 250f);

    // Three features open at one level at most.
    private const int RewardSlots = 3;
    private const float RewardSlotSize = 44f;

    /// <summary>Levels from here on use the second card look.</summary>
    public const int FirstTallLevel = 14;

    /// <summary>
    /// The cardLevel is the level this card stands for and level is the player's; the card is
    /// locked only when cardLevel is greater, so the player's own level is open. Without services
    /// the shared locator is used.
    /// </summary>
    public static HQCard CreateHQCard(Transform content, int cardLevel, int level, ServiceLocator? services = null)
    {
        var go = new GameObject("HQCard" + cardLevel, content);
        go.Transform.SizeDelta = CardSize;
        var card = go.AddComponent<HQCard>();
        card.face = go.AddComponent<Image>();
        card.face.CornerRadius = cardLevel >= FirstTallLevel ? 34f : 20f;
        card.levelText = OneLine(WindowLayout.Label(go.Transform, "Level", "", new TextStyle(40f, true, Palette.TextDark), new Vector2(0f, 95f), new Vector2(130f, 50f)));
        card.building = Picture(go.Transform, "Building", new Vector2(0f, 15f), new Vector2(110f, 110f));
        card.categoryIcon = Picture(go.Transform, "CategoryIcon", new Vector2(45f, -25f), new Vector2(50f, 50f));
        card.rewards = Rewards(go.Transform);
        var data = GameData.Instance;
        // The headquarters art has fewer pictures than levels: the last one stands for the rest.
        var pictures = data?.HeadquarterImages ?? [];
        // Levels count from 1 and the array from 0, hence the final minus one. With 6 pictures,
        // level 1 takes index 0 and level 9 is clamped to 6 and takes index 5. The empty case is
        // split off first because Clamp throws when its maximum is below its minimum.
        var picture = pictures.Length == 0 ? null : pictures[Math.Clamp(cardLevel, 1, pictures.Length) - 1];
        var category = (services ?? ServiceLocator.Instance).GetService<ICategoryService>()?.GetCategoryUnlockedAtLevel(cardLevel);
        card.SetData(cardLevel, level, cardLevel > level, picture, category is null ? null : data?.GetCategoryIcon(category.Id));
        return card;
    }

    /// <summary>A row of feature slots along the card's foot, each a background, an icon and a frame; hidden until a feature fills it.</summary>
    private static RewardSpriteManager Rewards(Transform card)
    {
        var row = new GameObject("Rewards", card);
        WindowLayout.Place(row.Transform, new Vector2(0f, -88f), new Vector2(CardSize.X - 10f, RewardSlotSize));
        var manager = row.AddComponent<RewardSpriteManager>();
        var slots = new GameObject[RewardSlots];
        var (backgrounds, icons, frames) = (new Image[RewardSlots], new Image[RewardSlots], new Image[RewardSlots]);
        for (var i = 0; i < RewardSlots; i++)
        {
            // Centres the slots on the row: with three slots of 44 and a gap of 2, x is -46, 0 and
            // 46. They span 136, which fits the row's width of 140.
            var x = (i - (RewardSlots - 1) / 2f) * (RewardSlotSize + 2f);
            backgrounds[i] = Picture(row.Transform, "Reward" + i, new Vector2(x, 0f), new Vector2(RewardSlotSize));
            // The background's own object serves as the slot, with icon and frame as its children,
            // so one SetActive shows or hides all three.
            slots[i] = backgrounds[i].GameObject;
            icons[i] = Picture(slots[i].Transform, "Icon", Vector2.Zero, new Vector2(RewardSlotSize * 0.6f));
            frames[i] = Picture(slots[i].Transform, "Frame", Vector2.Zero, new Vector2(RewardSlotSize));
            slots[i].SetActive(false);
        }
        // The four arrays share one index per slot, which ShowRewards relies on when it sets a
        // feature's icon, background and frame.
        manager.rewards = slots;
        manager.rewardBackgorunds = backgrounds;
        manager.rewardIcons = icons;
        manager.rewardFrames = frames;
        return manager;
    }
}
