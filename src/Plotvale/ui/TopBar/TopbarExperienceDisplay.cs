/*
 * Shows the player's experience against the limits of the current level, which come from the user
 * service. SetValue and AddValue both start SetExperience without waiting for it; it notes the new
 * amount, fetches the level record, and only then updates level text, bar and picture together.
 * The last good record stays in userLevelData, where SetExperienceBarData finds the level and its
 * limits.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.UI.TopBar;

/// <summary>The level, the experience bar within the level and the headquarters picture of the level.</summary>
public sealed class TopbarExperienceDisplay : TopBarComponent
{
    public const int MAXLevel = 20;
    public const string MaxTextKey = "max_text";
    public const string MissingSpritesMessage = "Headquarter sprites reference not set to a reference";

    /// <summary>
    /// The latest amount given, which may be ahead of what is on screen while an answer is pending.
    /// </summary>
    public double currentXp;
    public UserLevel? userLevelData;
    public Slider? experienceBarSlider;
    public Text? experienceBarText;
    public SpriteHolderScriptableObject? headquartersSprites;
    public Image? headquarterImage;

    /// <summary>Where the user service is found; the game's locator unless set.</summary>
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>
    /// Read afresh on each use; 0 when there is no local user.
    /// </summary>
    private static int currentLvl => GameData.LocalUser?.level ?? 0;

    public override void SetValue(double value) => _ = SetExperience(value);

    public override void AddValue(double value) => _ = SetExperience(currentXp + value);

    /// <summary>Fetches the record of the player's level, then shows level, bar and picture; a failed answer changes nothing.</summary>
    public async Task SetExperience(double newExperience)
    {
        // Stored before the fetch, so an AddValue made meanwhile builds on this amount, and it is
        // kept even if the fetch fails.
        currentXp = newExperience;
        var users = Services.GetService<IUserService>();
        if (users is null)
            return;
        var answer = await users.GetUserLevel(currentLvl);
        if (!this.IsAlive() || !answer.IsOK || answer.Data is null)
            return;
        userLevelData = answer.Data;
        SetText(userLevelData.level.ToString(CultureInfo.CurrentCulture));
        SetExperienceBarData(newExperience);
        if (headquarterImage is not null)
            headquarterImage.Sprite = GetHeadquarterSprite(userLevelData.level);
    }

    public void SetExperienceBarData(double newExperience)
    {
        var level = userLevelData?.level ?? currentLvl;
        // From the top level on there is no next limit to show, so the bar is drawn full, at 100
        // of 0 to 100, with the localized text.
        if (level >= MAXLevel)
        {
            SetBar(LocalizationManager.Instance.GetLocalizedValue(MaxTextKey), 0f, 100f, 100f);
            return;
        }
        var maxExp = userLevelData?.maxExp ?? 0d;
        var text = string.Format(CultureInfo.CurrentCulture, "{0}/{1}", newExperience, maxExp);
        // The text gives the whole experience, but the bar starts at the level's own minimum: with
        // limits 100 and 250, an experience of 175 reads "175/250" and fills half the bar.
        SetBar(text, (float)(userLevelData?.minExp ?? 0d), (float)maxExp, (float)newExperience);
    }

    /// <summary>The picture of the level, the index held to the list: the first below it, the last above it.</summary>
    public Sprite? GetHeadquarterSprite(int level)
    {
        if (headquartersSprites is null)
        {
            Log.Error(MissingSpritesMessage, this);
            return null;
        }
        var sprites = headquartersSprites.Sprites;
        // The level is used as the index directly, so level 1 takes the second picture. The empty
        // list is handled first because Math.Clamp throws when its upper bound, here -1, is below
        // the lower one.
        return sprites.Count == 0 ? null : sprites[Math.Clamp(level, 0, sprites.Count - 1)];
    }

    /// <summary>
    /// Text and slider are each optional; a missing one does not stop the other from being set.
    /// </summary>
    private void SetBar(string text, float min, float max, float value)
    {
        if (experienceBarText is not null)
            experienceBarText.Value = text;
        if (experienceBarSlider is null)
            return;
        experienceBarSlider.MinValue = min;
        experienceBarSlider.MaxValue = max;
        experienceBarSlider.Value = value;
    }
}
