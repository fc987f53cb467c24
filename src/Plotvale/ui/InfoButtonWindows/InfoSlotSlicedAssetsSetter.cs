/*
 * Fills one of a help slot's two layouts and shows that one while hiding the other. Each public
 * method picks the layout from its own right argument and nothing remembers the choice, so the
 * three calls for one slot must pass the same value.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.UI.InfoButtonWindows;

/// <summary>A slice slot: two layouts (picture left or right); index 0 is the left one, 1 the right one.</summary>
public sealed class InfoSlotSlicedAssetsSetter : Behaviour
{
    public Image?[] _icon = new Image?[2];
    public Image?[] _background = new Image?[2];
    public Text?[] _titleLocalizedText = new Text?[2];
    public Text?[] _subtitleLocalizedText = new Text?[2];
    public GameObject? InfoSlotLeft;
    public GameObject? InfoSlotRight;

    public void TurnOnChild(bool right)
    {
        InfoSlotRight?.SetActive(right);
        InfoSlotLeft?.SetActive(!right);
    }

    public void SetSprites(Sprite? icon, Sprite? background, bool right)
    {
        // True picks element 1, so the arrays need two elements; a null element is skipped.
        var i = right ? 1 : 0;
        // A null sprite is assigned too, which clears the picture left from an earlier fill.
        if (_icon[i] is { } iconImage)
            iconImage.Sprite = icon;
        if (_background[i] is { } backgroundImage)
            backgroundImage.Sprite = background;
    }

    public void SetTextKeys(string title, string subTitle, bool right)
    {
        var i = right ? 1 : 0;
        if (_titleLocalizedText[i] is { } titleText)
            titleText.Value = Localized(title);
        if (_subtitleLocalizedText[i] is { } subtitleText)
            subtitleText.Value = Localized(subTitle);
    }

    private static string Localized(string key) => LocalizationManager.Instance.GetLocalizedValue(key);
}
