using Plotvale.Engine;

namespace Plotvale.Scripts.Core.Startup;

/// <summary>The desktop has no social SDK: initialisation completes at once and the game is always shown.</summary>
public sealed class DesktopSocialSdk : ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideUnity) => Complete(onInitComplete);

    public void Init(string appId, string clientToken, bool cookie, bool logging, bool status, bool xfbml, bool frictionlessRequests,
        string? authResponse, string javascriptSDKLocale, Action onInitComplete, Action<bool> onHideUnity)
    {
        if (clientToken.Length > 0)
            Log.AddSecret(clientToken);
        Complete(onInitComplete);
    }

    public void ActivateApp() => Log.Info("Social SDK: app activated");

    public void LogOut() => Log.Info("Social SDK: logged out");

    private void Complete(Action onInitComplete)
    {
        IsInitialized = true;
        onInitComplete();
    }
}
