using Plotvale.Engine;

namespace Plotvale.Scripts.Managers;

/// <summary>The desktop has no crash service: the tags are kept here, and the log only sees them masked.</summary>
public sealed class DesktopCrashReporter : ICrashReporter
{
    private readonly Dictionary<string, string> _keys = [];

    public string? UserId { get; private set; }

    public IReadOnlyDictionary<string, string> Keys => _keys;

    public void SetUserId(string userId)
    {
        UserId = userId;
        Log.Info("Crash report user set: " + SecretText.Mask(userId));
    }

    public void SetCustomKey(string key, string value)
    {
        _keys[key] = value;
        Log.Info($"Crash report key {key} set: {SecretText.Mask(value)}");
    }
}
