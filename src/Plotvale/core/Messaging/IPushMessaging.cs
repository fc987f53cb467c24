namespace Plotvale.Scripts.Managers;

/// <summary>The platform's push service: the device's registration token, and incoming messages.</summary>
public interface IPushMessaging
{
    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;
}
