using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Trucks;

/// <summary>A figure of the truck window that tints itself while it shows what a purchase would make.</summary>
public class TruckInformationContainer : Behaviour
{
    public Text? text;
    public Color normalColor = Palette.TextDark;
    public Color previewColor = Palette.SoftCurrency;

    public virtual void SetText(string newText, bool isPreview)
    {
        if (text is null)
            return;
        text.Value = newText;
        text.Color = isPreview ? previewColor : normalColor;
    }
}
