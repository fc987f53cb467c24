namespace Plotvale.Scripts.Managers;

/// <summary>The desktop has no push service: no token is ever delivered, and no message.</summary>
public sealed class DesktopPushMessaging : IPushMessaging
{
    public event Action<string>? TokenReceived
    {
        add { }
        remove { }
    }

    public event Action<PushMessage>? MessageReceived
    {
        add { }
        remove { }
    }
}
