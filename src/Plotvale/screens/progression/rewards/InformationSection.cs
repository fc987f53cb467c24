using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Miscellaneous.Missions;

/// <summary>A text, a picture and the switch that shows or hides them together.</summary>
public sealed class InformationSection
{
    public Text? text;
    public Image? image;
    public GameObject? root;

    public void SetActive(bool on) => root?.SetActive(on);

    public void SetText(string value)
    {
        if (text is not null)
            text.Value = value;
    }

    public void SetSprite(Sprite? sprite)
    {
        if (image is null)
            return;
        image.Sprite = sprite;
        image.Color = sprite is null ? Color.clear : Color.white;
    }
}
