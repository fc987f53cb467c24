namespace Plotvale.Scripts.Accounts;

/// <summary>The analytics calls of the account code. Seam until the analytics manager lands.</summary>
public interface IAccountAnalytics
{
    void LogEvent(string eventName, IReadOnlyDictionary<string, object> parameters);

    void SetUserId(string userId);
}
