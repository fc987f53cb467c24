using System.Diagnostics;
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.Trucks;
using Plotvale.Scripts.UI.Notifications;

namespace Plotvale.Scripts.Notifications;

public enum LocalNotificationType
{
    VAULT_HALF = 0,
    VAULT_FULL = 1,
    TEST = 2,
}

public enum LocalNotificationChannel
{
    DEFAULT = 0,
}

public sealed record NotificationChannelInfo(string Id, string Name, string Description, bool HighImportance, bool PublicOnLockScreen);

public sealed record LocalNotification(string Channel, string Title, string Text, DateTime FireTime, string? Style, string LargeIcon, string SmallIcon);

/// <summary>What the game needs of a local-notification service.</summary>
public interface INotificationPlatform
{
    void RegisterChannel(NotificationChannelInfo channel);

    int Send(LocalNotification notification);

    bool IsScheduled(int id);

    void Update(int id, LocalNotification notification);

    void CancelAll();

    void RemoveDisplayed();
}

/// <summary>
/// Reminds the player, while the game is in the background, that the vault is half full and full.
/// Each pause schedules the two reminders (updating those still pending); a return to the game cancels them.
/// </summary>
public sealed class LocalNotificationManager : Behaviour
{
    public static readonly NotificationChannelInfo DefaultChannel =
        new(nameof(LocalNotificationChannel.DEFAULT), "Default", "Generic notifications", HighImportance: true, PublicOnLockScreen: true);

    public INotificationPlatform? platform;

    /// <summary>The hourly income and the vault's capacity; the game data and the vault rules unless a test sets them.</summary>
    public Func<bool> IsGameDataReady = () => GameData.Instance?.Initialized ?? false;
    public Func<double> HourlyIncome = () => GameData.Instance?.HourlyIncome ?? 0;
    public Func<double> VaultCapacity = () => ArmoredTruck.CurrentMaxCapacity;

    public Dictionary<LocalNotificationType, int> scheduled = [];
    public Dictionary<LocalNotificationChannel, NotificationChannelInfo> channels = [];

    protected override void Start()
    {
        platform ??= new DesktopNotifications();
        platform.RegisterChannel(DefaultChannel);
        channels[LocalNotificationChannel.DEFAULT] = DefaultChannel;
        platform.RemoveDisplayed();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            ScheduleNotifications();
    }

    protected override void OnApplicationQuit() => ScheduleNotifications();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            ResetNotifications();
    }

    public void CrateAndroidNotification(LocalNotificationType notificationType, LocalNotificationChannel category, string title, string description,
        DateTime fireTime, string? notificationStyle, string largeIcon, string smallIcon)
    {
        if (platform is null)
            return;
        var notification = new LocalNotification(channels.GetValueOrDefault(category, DefaultChannel).Id, title, description, fireTime,
            notificationStyle, largeIcon, smallIcon);
        if (scheduled.TryGetValue(notificationType, out var id) && platform.IsScheduled(id))
        {
            platform.Update(id, notification);
            return;
        }
        scheduled[notificationType] = platform.Send(notification);
    }

    public void CrateAndroidNotification(LocalNotificationType notificationType, LocalNotificationChannel category, string title, string description,
        DateTime fireTime, string largeIcon, string smallIcon) =>
        CrateAndroidNotification(notificationType, category, title, description, fireTime, null, largeIcon, smallIcon);

    public void ScheduleNotifications()
    {
        if (platform is null || !IsGameDataReady())
            return;
        var income = HourlyIncome();
        var capacity = VaultCapacity();
        if ((long)income == 0 || capacity == 0)
            return;
        var fillMinutes = capacity / (income / 60d);
        var now = Clock.Now;
        var half = now.AddMinutes(fillMinutes / 2d);
        var full = now.AddMinutes(fillMinutes);
        var texts = LocalizationManager.Instance;
        CrateAndroidNotification(LocalNotificationType.VAULT_HALF, LocalNotificationChannel.DEFAULT, texts.GetLocalizedValue("push_vault_half_title"),
            texts.GetLocalizedValue("push_vault_half_content"), half, "BigText", "large_vault", "small_default");
        CrateAndroidNotification(LocalNotificationType.VAULT_FULL, LocalNotificationChannel.DEFAULT, texts.GetLocalizedValue("push_vault_full_title"),
            texts.GetLocalizedValue("push_vault_full_content"), full, "BigText", "large_vault", "small_default");
        Log.Info("Scheduled vault notification half full: " + half.ToString(CultureInfo.InvariantCulture) + " full: " + full.ToString(CultureInfo.InvariantCulture));
    }

    public void ResetNotifications() => platform?.CancelAll();

    protected override void Update() => (platform as DesktopNotifications)?.DeliverDue();
}

/// <summary>
/// The desktop's notifications: kept with their fire times and, once due while the game runs in the
/// background, shown as the in-game banner and as a system notification where notify-send exists.
/// </summary>
public sealed class DesktopNotifications : INotificationPlatform
{
    private readonly Dictionary<int, LocalNotification> _pending = [];
    private int _nextId = 1;

    public IReadOnlyDictionary<int, LocalNotification> Pending => _pending;

    public List<LocalNotification> Delivered { get; } = [];

    public bool UseSystemNotifications { get; init; } = true;

    public void RegisterChannel(NotificationChannelInfo channel)
    {
    }

    public int Send(LocalNotification notification)
    {
        var id = _nextId++;
        _pending[id] = notification;
        return id;
    }

    public bool IsScheduled(int id) => _pending.ContainsKey(id);

    public void Update(int id, LocalNotification notification) => _pending[id] = notification;

    public void CancelAll() => _pending.Clear();

    public void RemoveDisplayed() => Delivered.Clear();

    public void DeliverDue()
    {
        if (_pending.Count == 0)
            return;
        var now = Clock.Now;
        foreach (var (id, notification) in _pending.Where(p => p.Value.FireTime <= now).ToArray())
        {
            _pending.Remove(id);
            Delivered.Add(notification);
            InAppNotificationManager.Instance?.Show(notification.Title + "\n" + notification.Text, clearQueue: false);
            if (UseSystemNotifications)
                ShowOnDesktop(notification);
        }
    }

    private static void ShowOnDesktop(LocalNotification notification)
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/notify-send"))
            return;
        try
        {
            var start = new ProcessStartInfo("/usr/bin/notify-send") { UseShellExecute = false };
            // Separate arguments: the texts never pass through a shell.
            start.ArgumentList.Add("--app-name=" + Application.ProductName);
            start.ArgumentList.Add(notification.Title);
            start.ArgumentList.Add(notification.Text);
            using var process = Process.Start(start);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("System notification not shown: " + ex.Message);
        }
    }
}
