using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Tarnwick.DynamicLocalization;

/// <summary>One language of the older popup, under its name in the current language; its button switches to it.</summary>
public sealed class CellLanguage : Behaviour
{
    public Text? languageLabel;
    public CurrentLanguageMark? currentMark;

    public string Language { get; private set; } = string.Empty;

    public void Init(string language)
    {
        Language = language;
        if (languageLabel is not null)
            languageLabel.Value = LocalizationManager.Instance.GetLocalizedValue(LocalizationManager.GetLanguageKey(language));
        currentMark?.Show(language);
    }

    /// <summary>Bound to the cell's button in its template.</summary>
    public void ButtonClick() => LocalizationManager.Instance.ChangeLanguage(Language);
}
