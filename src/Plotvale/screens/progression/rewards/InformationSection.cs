using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.HelperClasses;

/// <summary>A text and a picture shown or hidden together, with the extra objects that belong to them.</summary>
public sealed class InformationSection : Behaviour
{
    public Text? textUI;
    public Image? image;
    public GameObject?[] extras = [];

    public Text? TextUI => textUI;

    public Image? Image => image;

    public void SetSectionActive(bool value)
    {
        GameObject.SetActive(value);
        foreach (var extra in extras)
            extra?.SetActive(value);
    }

    public void SetText(string value)
    {
        if (textUI is not null)
            textUI.Value = value;
    }

    /// <summary>No picture leaves the frame empty rather than a white square.</summary>
    public void SetSprite(Sprite? sprite)
    {
        if (image is null)
            return;
        image.Sprite = sprite;
        image.Color = sprite is null ? Color.clear : Color.white;
    }
}
