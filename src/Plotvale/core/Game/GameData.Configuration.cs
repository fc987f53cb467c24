using System.Collections;
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Networking;
using Plotvale.Scripts.Backend.Api.Authorizers;

namespace Plotvale.Scripts.Game;

// The game's tunable rules. Field names are the member names of the backend's configuration body.
public sealed partial class GameData
{
    public int LOOT_COOLDOWN = 3;
    public int LOOT_MIN_REWARD = 300;
    public int LOOT_MAX_REWARD = 900;
    public int LOOT_MIN_DISTANCE = 60;
    public int PROPERTY_MIN_DISTANCE = 200;
    public int PROPERTY_DISTANCE_PENALIZATION_PERCENTAGE = 25;
    public int MINIGAME_DURATION = 10;
    public int VPROPERTY_PENALIZATION_PER_SELL_PERCENTAGE = 20;
    public int BRANCH_BUILDING_SECONDS_BY_HARD_CURRENCY = 60;
    public int UPGRADE_APPLY_SECONDS_BY_HARD_CURRENCY = 60;
    public int CRON_UPGRADES_APPLY_FREQ_MINUTES = 1;
    public int CRON_OFFER_EXPIRATION_FREQ_MINUTES = 1;
    public int CRON_VPROPERTY_FINISH_FREQ_MINUTES = 1;
    public int VIRTUAL_PROPERTY_BUILDING_LIMIT = 1;
    public int ACTIVITY_LIMIT = 1;
    private bool _workersFromServer;
    public int FIRST_ACTIVITY_SLOT_LEVEL = 10;
    public int ACTIVITY_SLOT_COST = 2500;
    public int FIRST_EVENT_PRE_NOTICE_SECONDS = 5;
    public int FIRST_EVENT_MIN_COOLDOWN_SECONDS = 20;
    public int FIRST_EVENT_MAX_COOLDOWN_SECONDS = 40;
    public int FIRST_EVENT_OUTSIDE_MAP_MIN_COOLDOWN_MINUTES = 3;
    public int FIRST_EVENT_OUTSIDE_MAP_MAX_COOLDOWN_MINUTES = 5;
    public int FIRST_EVENT_MIN_LIVE_SECONDS = 2;
    public int FIRST_EVENT_MAX_LIVE_SECONDS = 5;
    public int SECOND_EVENT_PRE_NOTICE_SECONDS = 5;
    public int SECOND_EVENT_DISTANCE_METERS = 300;
    public int SECOND_EVENT_ACTIVATION_RADIUS = 100;
    public int VIDEO_REWARD_COOLDOWN_MINUTES = 30;
    public int VIDEO_REWARD_ACCELERATE_HOURS = 1;
    public float MINIGAME_TCO = 0.3f;
    public float VAULT_MAX_CAP_BASE = 500000f;
    public float VAULT_MAX_CAP_BASE_LOG = 1.1f;
    public float VAULT_MAX_CAP_BASE_MODIFIER = 1.0012f;
    public float VAULT_COST_BASE = 25000f;
    public float VAULT_COST_DECIMAL = 1.5f;
    public int VAULT_HARD_CURRENCY_PERCENTAGE = 25;
    public int VAULT_HARD_CURRENCY_COST = 750;
    public int REPAIR_ALL_HARD_CURRENCY = 10;
    public float CREDIT_INITIAL_AMOUNT = 0.3f;
    public float CREDIT_PAYMENT_CAPACITY = 0.35f;
    public int MAX_CREDITS_COUNT = 3;
    public int CREDIT_DURATION_DAYS = 12;
    public float CREDIT_INTEREST = 0.0899f;
    public string TUTORIAL_VERSION_TYPE = "slides";
    public string ONE_SIGNAL_APP_ID = BuildSettings.Current.OneSignalAppId;
    public string WEB_SOCKET_URL = BuildSettings.Current.WebSocketUrl;
    public string LIMITED_BANNER_END_DATE = "";

    private readonly IAuthorizer _configAuthorizer = new VorrelTokenAuthorizer();

    /// <summary>
    /// End of the limited bundle offer in UTC: now when no end is set (the offer counts as over), the
    /// earliest date when the text does not read as a date.
    /// </summary>
    public DateTime LimitedBannerEndDate
    {
        get
        {
            if (string.IsNullOrEmpty(LIMITED_BANNER_END_DATE))
                return Clock.UtcNow;
            return DateTime.TryParse(LIMITED_BANNER_END_DATE, CultureInfo.InvariantCulture, DateTimeStyles.None, out var end)
                ? end.ToUniversalTime()
                : DateTime.MinValue;
        }
    }

    /// <summary>True while the limited offer runs; every avatar of it is available then.</summary>
    public bool IsAvatarAvailable(int id) => (LimitedBannerEndDate - Clock.UtcNow).TotalSeconds > 0;

    /// <summary>Fetches the game configuration in a routine and returns at once; the callback gets whether it was applied.</summary>
    public void GetConfig(Action<bool>? callback = null) => StartCoroutine(RequestConfig(callback));

    private IEnumerator RequestConfig(Action<bool>? callback)
    {
        // The engine's request, not the backend clients: no content type, no error event.
        using var request = new EngineWebRequest(Params.BaseURL.OriginalString + "/config", "GET") { Timeout = BuildSettings.Current.RequestTimeout };
        request.SetRequestHeader("Authorization", _configAuthorizer.BuildToken());
        _ = request.SendWebRequest();
        yield return request;

        if (request.Result != WebRequestResult.Success)
        {
            Log.Error("* GetConfig error: " + request.Error + " data: " + request.Text);
            callback?.Invoke(false);
            yield break;
        }

        Log.Info("* GetConfig data: " + request.Text);
        var workers = ACTIVITY_LIMIT;
        var applied = ConfigurationFields.TryApply(this, request.Text, out var error);
        // The configured limit is the starting one; once the server counted the player's workers it stands.
        if (_workersFromServer)
            ACTIVITY_LIMIT = workers;
        if (!applied)
        {
            // An answer that is no configuration is a failure, not a silent success.
            Log.Error("* GetConfig error: " + error + " data: " + request.Text);
            callback?.Invoke(false);
            yield break;
        }
        callback?.Invoke(true);
    }
}
