/*
 * Draws one category of the bonus chain as a card whose look follows from how many properties the
 * player has in it. SetCardInfo fills the texts and icons, then either locks the card or hands the
 * count to UpdateStatus, which sets the bar and the percent text and picks a status. Assigning
 * CardStatus redraws the card through OnStatusChanged, so the category and the new flag must be
 * stored before that. Parts of the card that are null are skipped.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.PriceTagTools;
using CategoryModel = Plotvale.Scripts.Models.Category;

/// <summary>A category's chain: its income and the bar toward the two chain levels, locked or new as it may be.</summary>
public sealed class BonusChainCard : Behaviour
{
    public enum Status
    {
        LOCKED = 0,
        INPROGRESS = 1,
        LEVEL1 = 2,
        LEVEL2 = 3,
        NEW = 4,
    }

    /// <summary>
    /// Four properties reach the first level and eight the second. The 0.25 steps in UpdateStatus
    /// rest on these gaps of four, so the numbers must change together.
    /// </summary>
    public const int Lvl1Required = 4;
    public const int Lvl2Required = 8;

    public Image? categoryIcon;
    public Image? categoryIconLocked;
    public Text? categoryName;
    public Text? categoryNameLocked;
    public Text? incomeAmount;
    public Text? incomePercent;
    public Button? _button;
    private CategoryModel? _category;
    public GameObject? incomeAmountHeader;
    public GameObject? incomePercentHeader;
    public GameObject? newHeader;
    public Image? frame;
    public Image? progressBarContainer;
    public Image? incomePercentBackground;
    public Image? border;
    public Color inProgressColor = Color.white;
    public Color level1Color = Color.white;
    public Color level2Color = Color.white;
    public Color newColor = Color.white;
    public GameObject? unlocked;
    public GameObject? locked;
    public Image? fillImage;
    public Text? lockedText;
    public Text? unlockAtText;
    public Sprite? noBonusSprite;
    public Sprite? bonusSprite;
    private Status _cardStatus;
    private bool _isNew;
    private bool _isLocked;

    public Button? CardButton => _button;

    /// <summary>The bar's value, 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>
    /// Setting a value redraws the card even when it equals the old one, since nothing compares the
    /// two.
    /// </summary>
    public Status CardStatus
    {
        get => _cardStatus;
        set
        {
            _cardStatus = value;
            OnStatusChanged();
        }
    }

    public void SetCardInfo(CategoryModel category, Sprite? icon, List<Property> properties, bool isLocked, bool isNew)
    {
        // Stored first because the locked look reads the required level from it as soon as the
        // status is set.
        _category = category;
        if (categoryIcon is not null)
            categoryIcon.Sprite = icon;
        if (categoryIconLocked is not null)
            categoryIconLocked.Sprite = icon;
        if (categoryName is not null)
            categoryName.Value = category.NameOffChain;
        if (categoryNameLocked is not null)
            categoryNameLocked.Value = category.NameOffChain;
        if (incomeAmount is not null)
            incomeAmount.Value = (GameData.LocalUser?.GetChainFromCategory(category.Id).chainHourlyIncome ?? 0).ToStringHardCurrency();
        _isLocked = isLocked;
        _isNew = isNew;
        // A locked card stops here: its count is not looked at, Progress and the percent text keep
        // their former values, and the category is not recorded as viewed.
        if (isLocked)
        {
            CardStatus = Status.LOCKED;
            return;
        }
        if (isNew)
            GameData.Instance?.AddViewedCategory(category.NameOffChain);
        UpdateStatus(properties.Count);
    }

    /// <summary>
    /// Turns a property count into bar, percent text and status. The bar starts again at level 1: 3
    /// properties give 0.75, 4 give level 1 with an empty bar, 6 give 0.5, and 8 or more give level
    /// 2 with a full bar.
    /// </summary>
    public void UpdateStatus(int categoryAmount)
    {
        Status status;
        if (categoryAmount < Lvl1Required)
        {
            SetProgress(categoryAmount * 0.25f);
            status = Status.INPROGRESS;
        }
        else if (categoryAmount < Lvl2Required)
        {
            SetProgress((categoryAmount - Lvl1Required) * 0.25f);
            SetPercent("+10%");
            status = Status.LEVEL1;
        }
        else
        {
            SetProgress(1f);
            SetPercent("+20%");
            status = Status.LEVEL2;
        }
        // The new flag replaces the status but not the bar: a new category with 5 properties shows
        // a quarter of the bar in the new colour, and its percent header is hidden.
        CardStatus = _isNew ? Status.NEW : status;
    }

    private void SetProgress(float value)
    {
        Progress = value;
        if (fillImage is null)
            return;
        fillImage.FillAmount = value;
        // A plain bar has no picture to cut: its right edge moves instead.
        var rt = fillImage.Transform;
        // With anchors from 0 to value and no size of its own, the rectangle spans that share of
        // its parent's width: 0.75 covers the left three quarters.
        rt.AnchorMin = new System.Numerics.Vector2(0f, 0f);
        rt.AnchorMax = new System.Numerics.Vector2(value, 1f);
        rt.Pivot = new System.Numerics.Vector2(0f, 0.5f);
        rt.SizeDelta = System.Numerics.Vector2.Zero;
        rt.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    private void SetPercent(string text)
    {
        if (incomePercent is not null)
            incomePercent.Value = text;
    }

    /// <summary>
    /// Restores the unlocked look first, so that each case changes just what differs. Without this
    /// reset, a card going from LOCKED to LEVEL1 would stay hidden and its button disabled.
    /// </summary>
    private void OnStatusChanged()
    {
        if (_button is not null)
            _button.Interactable = true;
        unlocked?.SetActive(true);
        incomeAmountHeader?.SetActive(true);
        incomePercentHeader?.SetActive(true);
        newHeader?.SetActive(false);
        if (frame is not null)
            frame.Enabled = true;
        locked?.SetActive(false);
        // Puts back the bonus picture that INPROGRESS may have replaced; with no bonusSprite the
        // fill keeps the one it has.
        if (fillImage is not null)
            fillImage.Sprite = bonusSprite ?? fillImage.Sprite;
        switch (_cardStatus)
        {
            case Status.LOCKED:
                if (_button is not null)
                    _button.Interactable = false;
                unlocked?.SetActive(false);
                if (frame is not null)
                    frame.Enabled = false;
                locked?.SetActive(true);
                if (unlockAtText is not null)
                    unlockAtText.Value = string.Format(CultureInfo.CurrentCulture, LocalizationManager.Instance.GetLocalizedValue("chain_window_unlock_at"),
                        _category?.RequiredLevel?.ToString(CultureInfo.CurrentCulture) ?? "");
                break;
            case Status.INPROGRESS:
                Tint(inProgressColor);
                // Below four properties there is no percent bonus yet, so both income headers are
                // hidden.
                incomeAmountHeader?.SetActive(false);
                incomePercentHeader?.SetActive(false);
                if (fillImage is not null && noBonusSprite is not null)
                    fillImage.Sprite = noBonusSprite;
                break;
            case Status.LEVEL1:
                Tint(level1Color);
                break;
            case Status.LEVEL2:
                Tint(level2Color);
                break;
            case Status.NEW:
                Tint(newColor);
                newHeader?.SetActive(true);
                incomePercentHeader?.SetActive(false);
                break;
        }
    }

    private void Tint(Color color)
    {
        foreach (var image in new[] { frame, incomePercentBackground, progressBarContainer })
            if (image is not null)
                image.Color = color;
    }
}
