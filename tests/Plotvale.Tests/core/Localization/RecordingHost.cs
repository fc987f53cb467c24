/*
 * Stands in for the game behind the localization manager: tests set the server address and stamp,
 * and Calls keeps the order of the callbacks.
 */
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Tests.Core.Localization;

internal sealed class RecordingHost : ILocalizationHost
{
    public string BaseKeysUrl { get; set; } = string.Empty;

    public string LangagueLastUpdate { get; set; } = string.Empty;

    public List<string> Calls { get; } = [];

    public void UpdateLanguage() => Calls.Add(nameof(UpdateLanguage));

    public void RestartGame() => Calls.Add(nameof(RestartGame));
}
