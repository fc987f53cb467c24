using Plotvale.Engine;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Tests.Support;

/// <summary>The English key table loaded and the fonts marked ready, for tests that read or show localized texts.</summary>
public sealed class EnglishTexts : IDisposable
{
    public EnglishTexts()
    {
        LocalizationManager.Reset();
        FontsLoader.Reset();
        Preferences.SetString(LocalizationManager.SelectedLanguagePreference, LocalizationManager.DefaultLanguage);
        LocalizationManager.Instance.Initialize();
        FontsLoader.MarkAvailable();
    }

    public static string Text(string key) => LocalizationManager.Instance.GetLocalizedValue(key);

    public void Dispose()
    {
        LocalizationManager.Reset();
        FontsLoader.Reset();
    }
}
