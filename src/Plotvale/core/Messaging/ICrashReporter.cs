namespace Plotvale.Scripts.Managers;

/// <summary>The crash reporter's tags: who played and in which session.</summary>
public interface ICrashReporter
{
    void SetUserId(string userId);

    void SetCustomKey(string key, string value);
}
