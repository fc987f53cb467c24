/*
 * Fills one level card by comparing its level with the player's. The five-argument overload taking
 * a category sprite stores that sprite first and then calls the main SetData, which picks the
 * state, colours the card, shows the building and passes the level's features to
 * RewardSpriteManager.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Headquarters.Panel;

/// <summary>One of the twenty headquarters levels: its building, the category it opens and its rewards.</summary>
public sealed class HQCard : Behaviour
{
    public Text? levelText;
    public Image? face, building, categoryIcon;
    public RewardSpriteManager? rewards;
    public Color lockedBuildingColor = new(0.35f, 0.35f, 0.4f, 0.85f);
    public HQCardState State { get; private set; }

    public void SetData(int cardLevel, int hqLevel, bool locked, Sprite? hqBuildingPicture, bool showCategoryIcon)
    {
        if (levelText is not null)
            levelText.Value = cardLevel.ToString(CultureInfo.InvariantCulture);
        // The locked flag wins over the level comparison. For a player at level 5, with locked set
        // for higher levels, card 7 is Incoming, card 5 Current and card 3 Archived.
        State = locked ? HQCardState.Incoming : hqLevel == cardLevel ? HQCardState.Current : HQCardState.Archived;
        if (face is not null)
            face.Color = State switch { HQCardState.Current => Palette.Secondary, HQCardState.Archived => Palette.SoftCurrency, _ => Palette.PanelBorder };
        if (building is not null)
        {
            building.Sprite = hqBuildingPicture;
            building.Enabled = hqBuildingPicture is not null;
            // A level still to come shows its building darkened.
            building.Color = locked ? lockedBuildingColor : Color.white;
        }
        // The flag alone is not enough: the icon stays hidden until it has a sprite, so
        // SetCategoryIcon has to run before this.
        categoryIcon?.GameObject.SetActive(showCategoryIcon && categoryIcon.Sprite is not null);
        rewards?.ShowRewards(GameData.Instance?.GetUnlockedFeatures(cardLevel) ?? [], hqLevel, cardLevel);
    }

    public void SetData(int cardLevel, int hqLevel, bool locked, Sprite? hqBuildingPicture, Sprite? unlockedCategory)
    {
        // Must precede SetData, which checks the icon's sprite to decide whether to show it.
        SetCategoryIcon(unlockedCategory);
        SetData(cardLevel, hqLevel, locked, hqBuildingPicture, unlockedCategory is not null);
    }

    public void SetCategoryIcon(Sprite? sprite)
    {
        if (categoryIcon is not null)
            categoryIcon.Sprite = sprite;
    }
}
