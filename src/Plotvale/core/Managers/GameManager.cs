using System.Collections;
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Managers;

/// <summary>
/// Restarts the client from the splash scene (log-out, language change, a long absence) and asks for a
/// fresh local user after currency changes.
/// </summary>
public sealed class GameManager : Singleton<GameManager>, IUserCurrencyRefresher
{
    public const string SplashScene = "SceneSplash";
    public const string InIAPsStoreKey = "InIAPsStore";
    public const string SysStringKey = "sysString";
    public const float RestartDelaySeconds = 1f;

    public static readonly TimeSpan AbsenceLimit = TimeSpan.FromMinutes(2);

    private bool _useAccelerometer = true;

    /// <summary>The login manager of the accounts work; without one a log-out only restarts.</summary>
    public ILoginManager? LoginManager { get; set; }

    /// <summary>The user repository's fetch; without one the refresh does nothing.</summary>
    public ILocalUserRefresh? UserRepository { get; set; }

    public ICompassDisplay? Compass { get; set; }

    public bool useAccelerometer
    {
        get => _useAccelerometer;
        set
        {
            if (_useAccelerometer == value)
                return;
            _useAccelerometer = value;
            Compass?.UpdateUI();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // A purchase cannot be under way when the game starts.
        Preferences.SetInt(InIAPsStoreKey, 0);
    }

    protected override void OnEnable() => useAccelerometer = false;

    public void RestartGame() => StartCoroutine(Restart());

    public void LogOut()
    {
        LoginManager?.LogOut();
        StartCoroutine(Restart());
    }

    /// <summary>The refreshed user reaches the screens through the repository's update events.</summary>
    public void RefreshUserCurrencyDataUI() => UserRepository?.GetLocalUser(null, false);

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            Preferences.SetString(SysStringKey, Clock.Now.ToBinary().ToString(CultureInfo.InvariantCulture));
            Preferences.Save();
            return;
        }
        if (Preferences.GetInt(InIAPsStoreKey) == 1 || !Preferences.HasKey(SysStringKey))
            return;
        if (AbsenceSince(Preferences.GetString(SysStringKey), Clock.UtcNow) >= AbsenceLimit)
            StartCoroutine(Restart());
    }

    /// <summary>
    /// Time since the stored moment, measured in UTC so a daylight-saving change in between neither adds nor
    /// removes an hour; an unreadable value counts as no absence.
    /// </summary>
    public static TimeSpan AbsenceSince(string stored, DateTime utcNow)
    {
        if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
            return TimeSpan.Zero;
        DateTime then;
        try
        {
            then = DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            return TimeSpan.Zero;
        }
        return utcNow.ToUniversalTime() - then.ToUniversalTime();
    }

    private static IEnumerator Restart()
    {
        Log.Info("<color=red># RestartGame CALLED #</color>");
        yield return new WaitForSeconds(RestartDelaySeconds);
        SceneManager.LoadScene(SplashScene);
    }
}
