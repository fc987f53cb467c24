namespace Plotvale.Scripts.UI.Seams;

/// <summary>A text component that re-reads its text in the current language. Stand-in until the localized texts land.</summary>
public interface ILocalizedText
{
    void Localize();
}
