/*
 * Shows a level-up: the player's section, the optional category and referral sections, and a slot
 * for each unlocked feature there is room for. UpdateUI fills them, starts the tween and hides the
 * done button until a coroutine brings it back. The features come from GameData, not from the view
 * data passed in. Destruction raises Destroying, through which the presenter learns that the
 * window is gone.
 */
using System.Collections;
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.HelperClasses;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Windows.LevelUp;

public sealed class LevelUpWindowView : Behaviour, ILevelUpWindowView
{
    public const float ShowButtonDelay = 1.0f;

    public InformationSection? playerSection;
    public InformationSection? categorySection;
    public InformationSection? referralSection;
    public Button? doneButton;

    /// <summary>Played as the view fills, when the template has one.</summary>
    public Plotvale.Scripts.UI.Tweens.TweenAutoplayManager? tweenAutoplayManager;

    /// <summary>
    /// Parallel arrays: index i in each belongs to the same slot. unlockableIcons decides how many
    /// slots are walked; a shorter array just lacks that part for the later slots.
    /// </summary>
    public GameObject[] unlocableRoot = [];
    public Image[] unlockableIcons = [];
    public Image[] unlockableBackgrounds = [];
    public Image[] unlockableFrames = [];
    public Text[] unlockableNameKeys = [];

    public FeatureData[] featureDatas { get; set; } = [];

    public event EventHandler? Destroying;

    public void UpdateUI(LevelUpViewData data)
    {
        // A section switched off here keeps its old text and sprite, since both are only written
        // when there is something to show.
        categorySection?.SetSectionActive(data.UnlockedCategory);
        if (data.UnlockedCategory)
        {
            categorySection?.SetText(Localized(data.CategoryName));
            categorySection?.SetSprite(data.CategorySprite);
        }
        referralSection?.SetSectionActive(data.HasReferral);
        if (data.HasReferral)
        {
            referralSection?.SetText(string.Format(CultureInfo.CurrentCulture, Localized("LevelUpWindowReferredText"), data.ReferralNickname));
            referralSection?.SetSprite(data.ReferralSprite);
        }
        playerSection?.SetText(data.PlayerLevel.ToString(CultureInfo.CurrentCulture));
        playerSection?.SetSprite(data.HeadquartersSprite);
        tweenAutoplayManager?.Play();
        // Hidden in the same call that starts the timer, so the button is out of view until the
        // delay has passed.
        doneButton?.GameObject.SetActive(false);
        StartCoroutine(DisplayDoneButtonAfter(ShowButtonDelay));
        DisplayUnlockables();
    }

    /// <summary>One slot per feature the level opens, with the feature's own pictures; the slots left over hide.</summary>
    public void DisplayUnlockables()
    {
        // The level is read from GameData again, not from PlayerLevel; without an instance the
        // list is empty and the slots hide.
        featureDatas = [.. GameData.Instance?.GetUnlockedFeatures(GameData.Instance.Level) ?? []];
        for (var i = 0; i < unlockableIcons.Length; i++)
        {
            // With 2 features and 4 icons, slots 2 and 3 land here; features beyond the number of
            // icons are not shown.
            if (i >= featureDatas.Length)
            {
                if (i < unlocableRoot.Length)
                    unlocableRoot[i].SetActive(false);
                continue;
            }
            var feature = featureDatas[i];
            Show(unlockableIcons[i], feature.featureIcon);
            Show(At(unlockableBackgrounds, i), feature.featureBackgroud);
            Show(At(unlockableFrames, i), feature.featureFrame);
            if (At(unlockableNameKeys, i) is { } name)
                name.Value = Localized(feature.featureNameKey);
        }
    }

    /// <summary>
    /// A slot array shorter than unlockableIcons gives null here, which both Show and the name
    /// check accept.
    /// </summary>
    private static T? At<T>(T[] slots, int i) where T : class => i < slots.Length ? slots[i] : null;

    // A feature without a picture (a bare test folder has no icon files) leaves the slot's part empty, not white.
    private static void Show(Image? image, Sprite? sprite)
    {
        if (image is null)
            return;
        image.Sprite = sprite;
        image.Color = sprite is null ? Color.clear : Color.white;
    }

    public IEnumerator DisplayDoneButtonAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        doneButton?.GameObject.SetActive(true);
    }

    protected override void OnDestroy()
    {
        Destroying?.Invoke(this, EventArgs.Empty);
        // Cleared after raising, so the view lets go of its listeners and a second call would
        // notify nobody.
        Destroying = null;
    }

    private static string Localized(string key) => LocalizationManager.Instance.GetLocalizedValue(key);
}
