namespace Plotvale.Scripts.Tarnwick.DynamicLocalization;

/// <summary>A localized text with a fixed text on one side and an extra text always at the end.</summary>
public class LocalizedTextExtensions : LocalizedText
{
    private string _extraText = string.Empty;

    public string TextToAdd { get; set; } = string.Empty;

    public AddLocalizedExtentionTextSide TextSide { get; set; } = AddLocalizedExtentionTextSide.Right;

    public void Localize(string extraText)
    {
        _extraText = extraText ?? string.Empty;
        Localize();
    }

    // Composed from the key's text, never from what the element shows, so a text that waits for fonts is not extended twice.
    protected override string Compose(string localized) => TextSide == AddLocalizedExtentionTextSide.Right
        ? localized + TextToAdd + _extraText
        : TextToAdd + localized + _extraText;
}
