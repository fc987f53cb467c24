/*
 * Runs the older level-up window, from the referrer lookup to the rating request on closing. Open
 * stores its callbacks and builds a LevelUpWindowPresenter, which either calls UpdateUI at once or
 * first reads the referrer in a coroutine owned by the window. UpdateUI reports the window as
 * displayed, fills the sections and delays the done button. The stored close action runs when the
 * window is destroyed.
 */
using System.Collections;
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.HelperClasses;
using Plotvale.Scripts.Rate;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Priority.LevelUpWindow;

public interface ILevelUpWindowView
{
    void SetPresenter(LevelUpWindowPresenter presenter);

    void UpdateUI();
}

/// <summary>Reads the referrer, when there is one to show, before the window appears.</summary>
public sealed class LevelUpWindowPresenter
{
    private readonly ILevelUpWindowView _view;

    public Sprite? ReferralSprite { get; set; }

    public string ReferralText { get; set; } = "";

    internal Func<IUserRepository?> Users { get; set; } = () => API.Instance?.User;

    public LevelUpWindowPresenter(ILevelUpWindowView view, Behaviour owner, Func<IUserRepository?>? users = null)
    {
        _view = view;
        if (users is not null)
            Users = users;
        // Attached before UpdateUI can be called, because the window's own assignment of
        // _presenter happens only after this constructor returns.
        view.SetPresenter(this);
        if (ShowReferralSection())
            owner.StartCoroutine(ReadReferrer());
        else
            view.UpdateUI();
    }

    /// <summary>
    /// A referred player qualifies at level 5 exactly; at 4 or 6, or with an empty ReferralUser,
    /// the section stays hidden and no lookup is made.
    /// </summary>
    public static bool ShowReferralSection() =>
        GameData.Instance is { } data && !string.IsNullOrEmpty(data.ReferralUser) && data.Level == 5;

    private IEnumerator ReadReferrer()
    {
        var users = Users();
        if (users is not null)
        {
            var read = users.GetUserByIdAsync(GameData.Instance!.ReferralUser);
            yield return new WaitUntil(() => read.IsCompleted);
            if (read.IsCompletedSuccessfully && read.CompletedResult() is { } referrer)
            {
                var picture = users.GetUserPictureByFacebookIdAsync(referrer.fbId);
                yield return new WaitUntil(() => picture.IsCompleted);
                // A failed picture read costs only the picture; the text below is still set.
                ReferralSprite = picture.IsCompletedSuccessfully ? picture.CompletedResult() : null;
                ReferralText = string.Format(CultureInfo.CurrentCulture,
                    LocalizationManager.Instance.GetLocalizedValue("LevelUpWindowReferredText"), referrer.nickName);
            }
        }
        // Also reached with no repository or a failed user read, so the window still appears, with
        // ReferralText empty and ReferralSprite null.
        _view.UpdateUI();
    }
}

/// <summary>
/// The older level-up window: it shows only once its content is ready, and on closing asks a player who
/// has not rated the game yet for a rating from level 4 on.
/// </summary>
public sealed class LevelUpPriorityController : PriorityBase, ILevelUpWindowView
{
    public const float ShowButtonDelay = 1.0f;

    public InformationSection? playerSection;
    public InformationSection? categorySection;
    public InformationSection? referralSection;
    public Button? doneButton;
    public WindowTemplate? ratePriority;
    public ServiceLocator services = ServiceLocator.Instance;
    internal Func<ICategoryRepository?> Categories { get; set; } = () => API.Instance?.Category;

    private LevelUpWindowPresenter? _presenter;
    private Action? _onClose;
    private Action<bool>? _displayWindow;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        // The close action travels as data; anything else, null included, is refused by answering
        // false, and no presenter is built.
        if (data is not Action onClose)
        {
            displayWindow?.Invoke(false);
            return;
        }
        // Both callbacks are stored before the presenter exists, because its constructor can call
        // UpdateUI straight away.
        _displayWindow = displayWindow;
        _onClose = onClose;
        _presenter = new LevelUpWindowPresenter(this, this);
    }

    public void SetPresenter(LevelUpWindowPresenter presenter) => _presenter = presenter;

    public void UpdateUI()
    {
        // Answered once; a later UpdateUI redraws the content without reporting the display again.
        _displayWindow?.Invoke(true);
        _displayWindow = null;
        doneButton?.GameObject.SetActive(false);
        var data = GameData.Instance;
        var level = data?.Level ?? 0;
        var headquarters = data?.HeadquarterImages ?? [];
        playerSection?.SetText(level.ToString(CultureInfo.CurrentCulture));
        // Level 1 maps to index 0. With ten images, level 10 takes index 9, while levels 0 and 11
        // give null instead of an index out of range.
        playerSection?.SetSprite(level >= 1 && level <= headquarters.Length ? headquarters[level - 1] : null);
        var category = Categories()?.GetCategoryUnlockedAtLevel(level);
        categorySection?.SetSectionActive(category is not null);
        if (category is not null)
        {
            categorySection?.SetSprite(data?.GetCompleteBuildingImage(category.Name, 1));
            categorySection?.SetText(LocalizationManager.Instance.GetLocalizedValue(category.Name));
        }
        var referral = LevelUpWindowPresenter.ShowReferralSection();
        referralSection?.SetSectionActive(referral);
        if (referral && _presenter is not null)
        {
            referralSection?.SetText(_presenter.ReferralText);
            referralSection?.SetSprite(_presenter.ReferralSprite);
        }
        // The button was hidden above and comes back after ShowButtonDelay, one second, so the
        // player cannot use it to dismiss the window immediately.
        StartCoroutine(ShowDoneButton());
    }

    private IEnumerator ShowDoneButton()
    {
        yield return new WaitForSeconds(ShowButtonDelay);
        doneButton?.GameObject.SetActive(true);
    }

    public override void Close()
    {
        var data = GameData.Instance;
        // The pattern also fails when GameData is missing. An unrated player is not asked at level
        // 3 but is at level 4, provided a template and a rating service exist.
        if (data is { RatedUs: false, Level: > 3 } && ratePriority is not null && services.GetService<IRateService>() is { } rating)
            OpenWindow<IRatePresenter>(ratePriority, new RatePresenter.Builder(rating).Build());
        base.Close();
    }

    protected override void OnDestroy() => OnClose();

    public void OnClose()
    {
        // Cleared before the call, so a direct OnClose followed by the one from OnDestroy runs the
        // action once.
        var onClose = _onClose;
        _onClose = null;
        onClose?.Invoke();
    }
}
