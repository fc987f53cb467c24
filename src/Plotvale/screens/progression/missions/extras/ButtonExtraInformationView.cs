using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Missions.Extras.Button;

/// <summary>The arrow of a row's details control: down while the details show, right otherwise.</summary>
public sealed class ButtonExtraInformationView : Behaviour
{
    public Image? image;
    public Sprite? arrowDown;
    public Sprite? arrowRight;

    public void OnShow()
    {
        if (image is not null)
            image.Sprite = arrowDown;
    }

    public void OnHide()
    {
        if (image is not null)
            image.Sprite = arrowRight;
    }
}
