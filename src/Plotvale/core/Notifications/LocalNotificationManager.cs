/*
 * Turns the hourly income and the vault's capacity into two timed reminders and hands them to a
 * notification platform. Start picks the platform and registers the channel, so the other methods
 * do nothing until a platform is set. Pausing or quitting leads to ScheduleNotifications, which
 * works out both times and passes them to CrateAndroidNotification; gaining focus cancels what is
 * waiting. The ids kept in the scheduled dictionary link one pass to the next, so a repeated pass
 * updates a reminder instead of adding a second.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.Trucks;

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
    /// <summary>
    /// The channel's id is the enum member's own name, "DEFAULT", so renaming that member also
    /// changes the id given to the platform.
    /// </summary>
    public static readonly NotificationChannelInfo DefaultChannel =
        new(nameof(LocalNotificationChannel.DEFAULT), "Default", "Generic notifications", HighImportance: true, PublicOnLockScreen: true);

    public INotificationPlatform? platform;

    /// <summary>The hourly income and the vault's capacity; the game data and the vault rules unless a test sets them.</summary>
    public Func<bool> IsGameDataReady = () => GameData.Instance?.Initialized ?? false;
    public Func<double> HourlyIncome = () => GameData.Instance?.HourlyIncome ?? 0;
    public Func<double> VaultCapacity = () => ArmoredTruck.CurrentMaxCapacity;

    /// <summary>
    /// Holds at most one platform id per type. ResetNotifications leaves the entries here, so an id
    /// may be stale and counts only while the platform's IsScheduled confirms it.
    /// </summary>
    public Dictionary<LocalNotificationType, int> scheduled = [];
    public Dictionary<LocalNotificationChannel, NotificationChannelInfo> channels = [];

    protected override void Start()
    {
        // A platform assigned before Start is kept; the shared desktop one only fills the gap.
        platform ??= DesktopNotifications.Shared;
        platform.RegisterChannel(DefaultChannel);
        channels[LocalNotificationChannel.DEFAULT] = DefaultChannel;
        platform.RemoveDisplayed();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Only the pause itself schedules; the resuming call does nothing, because cancelling
        // hangs on the focus event.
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
        // A category that was never registered falls back to the default channel, so the
        // notification still carries a valid channel id.
        var notification = new LocalNotification(channels.GetValueOrDefault(category, DefaultChannel).Id, title, description, fireTime,
            notificationStyle, largeIcon, smallIcon);
        // Both conditions are needed: the id may be remembered although its notification was
        // delivered or cancelled, and then a new one is sent and its id replaces the old.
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
        // The cast cuts off the fraction, so an income of 0.9 an hour counts as none. Leaving here
        // also keeps a zero income out of the division below.
        if ((long)income == 0 || capacity == 0)
            return;
        // Income is per hour, so dividing by 60 gives the amount per minute. With 600 an hour and
        // a capacity of 1200 that is 10 a minute and 120 minutes to fill: the half reminder comes
        // after 60 minutes, the full one after 120.
        var fillMinutes = capacity / (income / 60d);
        // Read once, so that both times count from the same moment.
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

    /// <summary>
    /// Only the desktop implementation needs this polling to show what has come due; for another
    /// platform the cast gives null and nothing happens.
    /// </summary>
    protected override void Update() => (platform as DesktopNotifications)?.DeliverDue();
}
