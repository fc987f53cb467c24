using Plotvale.Engine;
using Plotvale.Scripts.Core;

namespace Plotvale.Scripts.Managers;

/// <summary>
/// Keeps the device's push registration token for the profile the account code sends, and logs what
/// arrives; messages change nothing in the game. The token is a secret: the log only sees a mask.
/// </summary>
public class PushMessagingManager : Singleton<PushMessagingManager>
{
    public const string TokenPrefsKey = "TOKEN_FIREBASE";

    public IPushMessaging Messaging { get; set; } = new DesktopPushMessaging();

    /// <summary>Listens to the push service; each call adds one more listener.</summary>
    public void Initialize()
    {
        Messaging.TokenReceived += OnTokenReceived;
        Messaging.MessageReceived += OnMessageReceived;
    }

    private void OnTokenReceived(string token)
    {
        // Registered first, so no later line can carry it either.
        Log.AddSecret(token);
        Log.Info("Push registration token received: " + SecretText.Mask(token));
        Preferences.SetString(TokenPrefsKey, token);
    }

    private static void OnMessageReceived(PushMessage message)
    {
        Log.Info("Push message received");
        if (message.Notification is { } notification)
            Log.Info($"Push notification title: {notification.Title}, body: {notification.Body}");
        if (!string.IsNullOrEmpty(message.From))
            Log.Info("Push message from: " + message.From);
        if (message.Link is not null)
            Log.Info("Push message link: " + message.Link);
        foreach (var (key, value) in message.Data)
            Log.Info($"Push message data: {key} = {value}");
    }
}
