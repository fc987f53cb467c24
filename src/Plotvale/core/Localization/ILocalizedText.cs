namespace Plotvale.Scripts.Tarnwick.DynamicLocalization;

/// <summary>A text element that shows a key's text in the current language.</summary>
public interface ILocalizedText
{
    void Localize();

    void ChangeKey(string key);
}
