/*
 * Fills a card's cover either from a CoverType, which looks up text and icon in two parallel
 * arrays, or from a ready text. Both overloads end in the same two setters, which skip a text or
 * icon that is not assigned.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Properties.Blocks;

/// <summary>A cover laid over a card front, with a text and an optional icon.</summary>
public sealed class CoverBlocker : Behaviour
{
    /// <summary>Indexed by <see cref="CoverType"/>.</summary>
    public Sprite?[] coverIcon = [];

    /// <summary>Localisation keys indexed by <see cref="CoverType"/>.</summary>
    public string[] coverTextKeys = [];

    public Text? textMesh;
    public Image? icon;

    public void SetCardCover(CoverType type, bool hasIcon)
    {
        var index = (int)type;
        // A type beyond the end of the array gives an empty key, and an empty key blanks the text
        // without asking the localisation.
        var key = index < coverTextKeys.Length ? coverTextKeys[index] : "";
        SetText(key.Length == 0 ? "" : LocalizationManager.Instance.GetLocalizedValue(key));
        SetIcon(index < coverIcon.Length ? coverIcon[index] : null, hasIcon);
    }

    public void SetCardCover(string text, bool hasIcon)
    {
        SetText(text);
        // A free text has no type to index by, so it takes the icon in slot 0.
        SetIcon(coverIcon.Length > 0 ? coverIcon[0] : null, hasIcon);
    }

    private void SetText(string text)
    {
        if (textMesh is not null)
            textMesh.Value = text;
    }

    private void SetIcon(Sprite? sprite, bool shown)
    {
        if (icon is null)
            return;
        icon.Sprite = sprite;
        icon.GameObject.SetActive(shown);
    }
}
