using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Controls;

/// <summary>An action button whose icon, colour, text and cover the card fillers pick from lists.</summary>
public sealed class RefereceConfigButton : Behaviour
{
    public static readonly Color OutOfListColor = new(0.5f, 0.5f, 0.5f, 1f);

    public Button? button;
    public Image? buttonIcon;
    public Image? coverButton;
    public Text? coverText;
    public Text? buttonText;
    public List<Sprite?> iconsList = [];
    public List<Color> colorList = [];

    public void SetIconTo(int iconIndex)
    {
        if (buttonIcon is not null)
            buttonIcon.Sprite = iconIndex >= 0 && iconIndex < iconsList.Count ? iconsList[iconIndex] : null;
    }

    /// <summary>A covered button cannot be pressed.</summary>
    public void SetCover(bool cover)
    {
        if (button is not null)
            button.Interactable = !cover;
        coverButton?.GameObject.SetActive(cover);
    }

    public void SetCover(bool cover, string _coverText)
    {
        SetCover(cover);
        if (coverText is not null)
            coverText.Value = _coverText;
    }

    /// <summary>Shown as given: the callers pass text already looked up.</summary>
    public void SetButtonTextKey(string text)
    {
        if (buttonText is not null)
            buttonText.Value = text;
    }

    public void SetColorAs(int colorIndex)
    {
        var image = button?.Image ?? button?.GameObject.GetComponent<Image>();
        if (image is not null)
            image.Color = colorIndex >= 0 && colorIndex < colorList.Count ? colorList[colorIndex] : OutOfListColor;
    }
}
