/*
 * Holds the one replaceable analytics sink of the account code, starting with a logger so events
 * sent before a replacement is set still leave a trace.
 */
using System.Globalization;
using Plotvale.Engine;

namespace Plotvale.Scripts.Accounts;

/// <summary>The analytics in use; without one the events go to the log.</summary>
public static class AccountAnalytics
{
    public static IAccountAnalytics Current { get; set; } = new LogAnalytics();

    private sealed class LogAnalytics : IAccountAnalytics
    {
        /// <summary>
        /// Invariant formatting keeps a double 1.5 as "1.5" under a comma-decimal system culture
        /// too.
        /// </summary>
        public void LogEvent(string eventName, IReadOnlyDictionary<string, object> parameters) =>
            Log.Info("Analytics event " + eventName + ": " + string.Join(", ", parameters.Select(p => p.Key + "=" + Convert.ToString(p.Value, CultureInfo.InvariantCulture))));

        public void SetUserId(string userId) => Log.Info("Analytics user " + userId);
    }
}
