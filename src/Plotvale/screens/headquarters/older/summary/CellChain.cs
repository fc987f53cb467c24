/*
 * Draws one category's cell in the chain grid and passes clicks on it back to the owner. Init does
 * the whole job in one pass: it stores the id, the callback and the ownership flag for Click,
 * works out whether the category is unlocked, then sets colours, icons, progress pictures, frame
 * and bonus text. Every widget is optional and is skipped when absent.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Behaviours;

namespace Plotvale.Scripts.Headquarters.Older;

/// <summary>One category's chain progress in the older headquarters panel.</summary>
public sealed class CellChain : Behaviour
{
    public Image? background, frameImage, frameFirstLevelImage, categoryIcon, lockedCategoryIcon;
    public Image[] pointProcessImages = [];
    public GameObject? completeLayout, lockedPanel;
    /// <summary>
    /// Indexed by chain level, from 0 upwards.
    /// </summary>
    public Color[] bonusColors = [Palette.Muted, Palette.Primary, Palette.AccentGold];
    public Text? bonusPercentageText, lockedText;
    public Action<string>? callback;
    public string categoryId = "";
    public bool localUser;

    public int Level { get; private set; }
    public bool Unlocked { get; private set; }

    public void Init(string categoryId, int level, int progress, bool localUser, Action<string>? callback, ICategoryRepository? categories)
    {
        this.callback = callback;
        this.categoryId = categoryId;
        this.localUser = localUser;
        Level = level;
        var category = categories?.GetCategoryById(categoryId);
        var name = category?.Name;
        // Another player's cell counts as unlocked whatever the category says. For the local
        // player a category that is unknown or has no required level stays locked, and a missing
        // local user counts as level 0.
        Unlocked = !localUser || (category?.RequiredLevel is { } required && (GameData.LocalUser?.level ?? 0) >= required);
        var colour = ConstantColorsUI.GetCategoryColor(name);
        if (background is not null) background.Color = colour;
        var icon = GameData.Instance?.GetCategoryIcon(name);
        if (categoryIcon is not null) categoryIcon.Sprite = icon;
        if (lockedCategoryIcon is not null) lockedCategoryIcon.Sprite = icon;
        lockedPanel?.SetActive(!Unlocked);
        if (!Unlocked && lockedText is not null)
            lockedText.Value = category?.RequiredLevel?.ToString(CultureInfo.InvariantCulture) ?? "";
        for (var k = 0; k < pointProcessImages.Length; k++)
        {
            // The picture's parent is switched separately from the picture: below level 2 each
            // holder shows, even where its point is not yet earned.
            var holder = pointProcessImages[k].Transform.Parent?.GameObject;
            holder?.SetActive(level < 2);
            // With progress 2 at level 1, pictures 0 and 1 show and the rest stay hidden. From
            // level 2 on none show.
            pointProcessImages[k].GameObject.SetActive(level < 2 && k < progress);
            pointProcessImages[k].Color = colour;
        }
        completeLayout?.SetActive(level == 2);
        // Clamping keeps a level outside the array usable: with three colours, level 5 takes index
        // 2.
        var frame = bonusColors.Length == 0 ? Palette.Muted : bonusColors[Math.Clamp(level, 0, bonusColors.Length - 1)];
        // The two frames exclude each other: level 0 uses frameFirstLevelImage, higher levels use
        // frameImage.
        if (frameImage is not null) { frameImage.GameObject.SetActive(level > 0); frameImage.Color = frame; }
        if (frameFirstLevelImage is not null) { frameFirstLevelImage.GameObject.SetActive(level == 0); frameFirstLevelImage.Color = frame; }
        if (bonusPercentageText is not null)
            bonusPercentageText.Value = level switch { 1 => "+10%", 2 => "+20%", _ => "" };
    }

    /// <summary>Only the local player's cells open the chain.</summary>
    public void Click()
    {
        if (localUser)
            callback?.Invoke(categoryId);
    }
}
