using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Accounts;
using VorrelModule;
using Plotvale.Scripts.Accounts.Login;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Core.Links;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

/// <summary>
/// The login scene's panel: runs the road from the initial configuration through the location check and
/// the sign-in to the session, then enters the game; it also holds the e-mail forms.
/// </summary>
public sealed partial class PanelLogin : Behaviour, Plotvale.Scripts.SocialLogins.Views.ISocialLoginView
{
    public const int AMMOUTOFINITIALPROPS = 6;
    public const string GameScene = "SceneRefactor";
    public const string SplashScene = "SceneSplash";
    public const string PermissionPanelShownKey = "permissionPanelShown";
    public const double FallbackLatitude = -34.61566162109375;
    public const double FallbackLongitude = -58.50333786010742;
    public const float PermissionCloseSeconds = 1f;

    public enum SubPanel
    {
        Login = 0,
        Register = 1,
        RecoverPass = 2,
        Error = 3,
    }

    public List<GameObject> panels = [];
    public InputField? login_EmailInputField;
    public InputField? login_PasswordInputField;
    public InputField? register_EmailInputField;
    public InputField? register_PasswordInputField;
    public InputField? register_RePasswordInputField;
    public InputField? restore_RestorePassweordEmail;
    public Text? resultTitle;
    public Text? resultMessage;
    public GameObject? passwordsDontMatch;
    /// <summary>The sign-in and recovery forms' remark line, as <see cref="passwordsDontMatch"/> is the registration's.</summary>
    public GameObject? loginNotice;
    public GameObject? recoverNotice;
    public GameObject? permissionsPanel;
    public GameObject? locationPanel;
    public LocalizedText? locationText;
    public Button? locationAcceptButton;
    public Button? locationSettingsButton;
    public Button? locationExitButton;
    public GameObject? upgradePanel;
    public PlayerPosition playerPosition;

    /// <summary>No log-in has run in this process yet; a log-out restarts in the same process with it false.</summary>
    public static bool firstLogin { get; internal set; } = true;

    private IUserRepository? _user;
    private bool _closingPermission;
    private bool _guestRequested;
    private bool _signingIn;

    /// <summary>Where the road stands, for the screens and tests that follow it.</summary>
    public string Step { get; private set; } = "start";

    private static API Api => API.Instance ?? throw new InvalidOperationException("No API in the loaded scenes.");

    /// <summary>
    /// Taken only once the configuration has set the backend address: the repository's client keeps the
    /// address it was created with.
    /// </summary>
    private IUserRepository User
    {
        get
        {
            if (_user is null)
            {
                _user = Api.User;
                _user.LoginRequestFailed += OnLoginRequestFailed;
                if (GameManager.Instance is { UserRepository: null } game && _user is ILocalUserRefresh refresh)
                    game.UserRepository = refresh;
            }
            return _user;
        }
    }

    protected override void Start()
    {
        SocialLogin.SetView(this);
        InitializeErrorCodesMap();
        SubscribeLoginEvents();
        CleanInputFields();
        Api.StartUpRepository.GetInitialConfig(OnInitialConfigObtained);
    }

    protected override void OnDestroy()
    {
        UnsubscribeLoginEvents();
        SocialLogin.Dispose();
        if (_user is not null)
            _user.LoginRequestFailed -= OnLoginRequestFailed;
    }

    private void OnInitialConfigObtained(bool success, InitialConfigInfo? initialConfig)
    {
        // The answer may come after a restart has already left this scene.
        if (!this.IsAlive())
            return;
        if (!success || initialConfig is null)
        {
            Stop("no configuration");
            return;
        }
        if (initialConfig.Maintenance is { status: true } maintenance)
        {
            Step = "maintenance";
            LoadingManager.Instance?.Reset();
            MaintenanceController.Instance?.Open(maintenance.title, maintenance.text);
            return;
        }
        if (initialConfig.ForceUpdate)
        {
            Step = "forced update";
            LoadingManager.Instance?.Reset();
            PanelFade.Show(upgradePanel);
            return;
        }
        // The token travels to these addresses: only https, or loopback for the local backend.
        if (!ServiceAddresses.TryAccept(initialConfig.BaseApiUrl, out var baseUrl) || !ServiceAddresses.TryAccept(initialConfig.BaseZrkApiUrl, out var accountsUrl))
        {
            Log.Error("The initial configuration holds no acceptable service address");
            Stop("no configuration");
            return;
        }
        Params.BaseURL = baseUrl;
        Params.BaseZRKURL = accountsUrl;
        Params.BaseKeysUrl = initialConfig.BaseKeysUrl ?? string.Empty;
        Params.LangagueLastUpdate = initialConfig.LanguageLastUpdate ?? string.Empty;
        CheckPermissions();
    }

    private void CheckPermissions()
    {
        if (Preferences.HasKey(PermissionPanelShownKey))
        {
            CheckLocationPermissions();
            return;
        }
        Step = "permission explanation";
        Preferences.SetInt(PermissionPanelShownKey, 1);
        Preferences.Save();
        LoadingManager.Instance?.Reset();
        PanelFade.Show(permissionsPanel);
    }

    /// <summary>Bound to the permission explanation's button.</summary>
    public void PermissionConfirmButton()
    {
        // The panel stays up while it closes: further taps must not start the road again.
        if (_closingPermission)
            return;
        _closingPermission = true;
        StartCoroutine(ClosePermissionPanel());
    }

    private System.Collections.IEnumerator ClosePermissionPanel()
    {
        yield return new WaitForSeconds(PermissionCloseSeconds);
        permissionsPanel?.SetActive(false);
        CheckLocationPermissions();
    }

    private void CheckLocationPermissions()
    {
        Step = "location check";
        LoadingManager.Instance?.ChangeTarget(0.5f, 0.3f);
        PushMessagingManager.Instance?.Initialize();
        var status = GetComponent<LocationStatus>() ?? GameObject.AddComponent<LocationStatus>();
        status.CheckLocation(OnLocationCallback);
        AccountAnalytics.Current.LogEvent("userPermissionRequested", new Dictionary<string, object> { ["type"] = "location" });
    }

    private void OnLocationCallback(LocationState locationState)
    {
        if (!Enum.IsDefined(locationState))
        {
            Api.StartUpRepository.InitializeLocationServices(OnInitializeLocation);
            return;
        }
        if (locationState == LocationState.ENABLED)
        {
            Preferences.SetInt(PermissionPanelShownKey, 1);
            Preferences.Save();
        }
        AccountAnalytics.Current.LogEvent("userPermissionGranted", new Dictionary<string, object> { ["type"] = "location", ["status"] = 0 });
        if (locationState == LocationState.ENABLED)
        {
            Api.StartUpRepository.InitializeLocationServices(OnInitializeLocation);
            return;
        }
        ShowLocationPanel(locationState);
    }

    private void ShowLocationPanel(LocationState state)
    {
        Step = "location panel";
        LoadingManager.Instance?.Close(false, null);
        var dontAskAgain = state == LocationState.NOT_PERMITTED_DONT_ASK_AGAIN;
        if (locationText is not null)
            locationText.ChangeKey(state switch
            {
                LocationState.NOT_PERMITTED => "reask_perm_location_text_android",
                LocationState.NOT_PERMITTED_DONT_ASK_AGAIN => "reask_perm_location_dont_ask_again_text_android",
                _ => "perm_location_description_android",
            });
        locationAcceptButton?.GameObject.SetActive(!dontAskAgain);
        locationSettingsButton?.GameObject.SetActive(dontAskAgain);
        locationExitButton?.GameObject.SetActive(dontAskAgain);
        PanelFade.Show(locationPanel);
    }

    /// <summary>Bound to the location panel's accept button: the explanation was shown, so the check runs at once.</summary>
    public void ButtonGeoAndroid()
    {
        locationPanel?.SetActive(false);
        CheckPermissions();
    }

    /// <summary>The desktop has no app-details settings page; the button only says so.</summary>
    public void ButtonOpenSettings() => Log.Info("The system settings page of the app is not available on this platform");

    public void ButtonExit() => Application.Quit();

    // Without a browser the store page's address shows first; the game quits once the player has read it.
    public void ButtonUpgrade() => _ = UnopenedLinks.OpenThenAsync(BuildSettings.Current.StoreUrl, Application.Quit).LogFailure();

    private void OnInitializeLocation(bool success)
    {
        if (!this.IsAlive())
            return;
        playerPosition = default;
        if (success && Api.StartUpRepository.Get(out var position))
        {
            playerPosition = position;
            CheckAccount();
            return;
        }
        Api.StartUpRepository.GetWebLocation(OnWebLocationObtained);
    }

    private void OnWebLocationObtained(bool success, PlayerPosition position)
    {
        if (!this.IsAlive())
            return;
        playerPosition = success ? position : new PlayerPosition(FallbackLatitude, FallbackLongitude);
        CheckAccount();
    }

    private void CheckAccount()
    {
        if (Preferences.HasKey(StoredAccountKeys.VorrelToken))
        {
            LoginUser();
            return;
        }
        // A player who logged out is asked for an account, in this run or in a later one.
        if (firstLogin && !Preferences.HasKey(StoredAccountKeys.LoggedOut))
        {
            RegisterGuest(OnRegisterCallback);
            return;
        }
        Step = "login form";
        LoadingManager.Instance?.Reset();
        OpenLoginPanel();
    }

    /// <summary>Bound to the guest button of the login form.</summary>
    public void RegisterGuest() => RegisterGuest(OnRegisterCallback);

    private void RegisterGuest(Action<bool> callback)
    {
        // A failure ends on the no-connection panel, which starts over with a new panel.
        if (_guestRequested)
            return;
        _guestRequested = true;
        Step = "guest creation";
        Log.Info("Register guest");
        User.CreateGuestUser(GetStartingPropsPositions(), callback);
    }

    // A failure has already opened the no-connection panel through the repository's failure event.
    private void OnRegisterCallback(bool success)
    {
        if (success && this.IsAlive())
            LoginUser();
    }

    public PlayerPosition[] GetStartingPropsPositions() => StartPositions.Around(playerPosition, AMMOUTOFINITIALPROPS);

    /// <summary>Once per panel: a second sign-in would run the preload and load the game scene again.</summary>
    private void LoginUser()
    {
        if (_signingIn)
            return;
        _signingIn = true;
        firstLogin = false;
        Preferences.DeleteKey(StoredAccountKeys.LoggedOut);
        Step = "user";
        foreach (var panel in panels)
            panel.SetActive(false);
        User.GetLocalUser(OnGetUserCallback, isInitialziation: true);
    }

    private void OnGetUserCallback(bool success, GameUser? user)
    {
        if (!this.IsAlive())
            return;
        if (success)
        {
            User.SendChangedData(playerPosition, OnDataChanged);
            return;
        }
        Step = "user creation";
        User.CreateUser(GetStartingPropsPositions(), (created, _) =>
        {
            if (!this.IsAlive())
                return;
            if (created)
                User.SendChangedData(playerPosition, OnDataChanged);
            else
                Stop("user creation failed");
        });
    }

    private void OnDataChanged(bool success, bool dataChanged)
    {
        if (success && this.IsAlive())
        {
            Step = "session";
            User.RequestSessionId(OnSessionIdCallback);
        }
    }

    private void OnSessionIdCallback(bool success)
    {
        if (!this.IsAlive())
            return;
        if (!success)
        {
            Log.Error("PanelLogin.OnSessionIdCallback() : If this has raised, something went wrong.");
            return;
        }
        if (string.IsNullOrEmpty(GameData.LocalUser?.Wallet))
        {
            InitializeData();
            return;
        }
        Step = "access validation";
        User.ValidateAccess(InitializeData);
    }

    /// <summary>Hands over to the game data preload, which enters the game once everything has answered.</summary>
    private void InitializeData()
    {
        if (!this.IsAlive())
            return;
        StartCoroutine(PreloadGameData());
    }

    private void OnLoginRequestFailed(UserRequestFailure failure) => Stop(failure.Request + " failed");

    /// <summary>The road cannot go on: the no-connection panel, whose button starts over from the splash.</summary>
    private void Stop(string reason)
    {
        Step = "stopped: " + reason;
        ConnectionError.Instance?.Open();
    }
}
