using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.UI.InfoButtonWindows;

/// <summary>A slice slot: two layouts (picture left or right); index 0 is the left one, 1 the right one.</summary>
public sealed class InfoSlotSlicedAssetsSetter : Behaviour
{
    public SpriteImage?[] _icon = new SpriteImage?[2];
    public SpriteImage?[] _background = new SpriteImage?[2];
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
        var i = right ? 1 : 0;
        if (_icon[i] is { } iconImage)
            iconImage.Sprite = icon;
        if (_background[i] is { } backgroundImage)
            backgroundImage.Sprite = background;
    }

    public void SetTextKeys(string title, string subTitle, bool right)
    {
        var i = right ? 1 : 0;
        if (_titleLocalizedText[i] is { } titleText)
            titleText.Value = TextKeys.Localize(title);
        if (_subtitleLocalizedText[i] is { } subtitleText)
            subtitleText.Value = TextKeys.Localize(subTitle);
    }
}
