using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.Windows.LevelUp;

namespace Plotvale.Scripts.UI;

/// <summary>
/// Notices a level-up by comparing the player's level with the last level seen ("playerLevel") and opens
/// one level-up window for it, however many levels were gained.
/// </summary>
public sealed class LevelUpManager : Behaviour, ILevelUpManager
{
    public const string PlayerLevelPrefs = "playerLevel";

    public UIManager? uIManager;

    private IUserService? _users;

    public event Action? OnLevelUp;

    /// <summary>Where the user and category services are found; the process-wide registry unless a test hands its own.</summary>
    internal ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public static LevelUpManager? Instance => FindFirstObjectByType<LevelUpManager>();

    protected override void Start()
    {
        APIBase.UpdatedInformation += RefreshData;
        StartCoroutine(SubscribeUserService());
    }

    private System.Collections.IEnumerator SubscribeUserService()
    {
        yield return null;
        _users = Services.GetService<IUserService>();
        if (_users is not null)
            _users.LocalUserUpdated += OnLocalUserUpdated;
    }

    protected override void OnDestroy()
    {
        APIBase.UpdatedInformation -= RefreshData;
        if (_users is not null)
        {
            _users.LocalUserUpdated -= OnLocalUserUpdated;
            OnLevelUp = null;
        }
    }

    private void RefreshData(InformationType informationType)
    {
        if (informationType == InformationType.USER)
            _ = TryToLevelUp(null).LogFailure("level-up check");
    }

    private void OnLocalUserUpdated(object? sender, GameUserArgs args) => _ = TryToLevelUp(null).LogFailure("level-up check");

    public async Task<bool> TryToLevelUp(Action? callback)
    {
        var level = GameData.Instance?.Level ?? 0;
        var previous = Preferences.GetInt(PlayerLevelPrefs, 0);
        // Stored before the first wait, so checks arriving together find nothing more to show.
        Preferences.SetInt(PlayerLevelPrefs, level);
        // On disk at once: a start after a crash or kill must not show this level's window again.
        if (previous != level)
            Preferences.Save();
        if (previous < 1 || previous >= level)
        {
            callback?.Invoke();
            return false;
        }

        Log.Info("**** Player Reach a LEVEL UP ****");
        GameData.Instance?.GetConfig();
        var category = Services.GetService<ICategoryService>()?.GetCategoryUnlockedAtLevel(level);
        var (referrer, picture) = await ReferrerAsync(level);
        var ui = uIManager ?? FindFirstObjectByType<UIManager>();
        ui?.OpenWindow<ILevelUpWindowPresenter>(new LevelUpWindowPresenter(category, referrer, picture, callback));

        var user = GameData.LocalUser;
        AnalyticsManager.LogEvent("levelUp", new() { ["newLevel"] = (user?.level ?? level).ToString(System.Globalization.CultureInfo.InvariantCulture) });
        AnalyticsManager.LogEvent("levelUp", new() { ["exp_points"] = user?.experience ?? 0d, ["level_after"] = user?.level ?? level });
        OnLevelUp?.Invoke();
        return true;
    }

    // At level 5 a referred player sees who brought them in.
    private async Task<(GameUser?, Sprite?)> ReferrerAsync(int level)
    {
        var user = GameData.LocalUser;
        if (user is null || string.IsNullOrEmpty(user.referralUser) || user.level != 5 || Services.GetService<IUserService>() is not { } users)
            return (null, null);
        var referrer = await users.GetUserByIDAsync(user.referralUser);
        if (referrer is not { IsOK: true, Data: { } found })
            return (null, null);
        var picture = await users.GetUserPictureSpriteByImagePathAsync(found.profilePicturePath);
        return (found, picture.IsOK ? picture.Data : null);
    }
}
