/*
 * Switches two labels and a background between the looks for on and off. SetState does all of it,
 * and every part is optional.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Trucks.Claim;

/// <summary>A label with an on and an off look: the claim is possible or not.</summary>
public sealed class ClaimTextState : Behaviour
{
    public GameObject? onText;
    public GameObject? offText;
    public Image? backgroundImage;
    public Sprite? spriteOn;
    public Sprite? spriteOff;
    public Color colorOn = Color.white;
    public Color colorOff = Color.white;

    public bool IsOn { get; private set; }

    public void SetState(bool isOn)
    {
        IsOn = isOn;
        onText?.SetActive(isOn);
        offText?.SetActive(!isOn);
        if (backgroundImage is not null)
        {
            // Sprite and colour are replaced together; without a background only the labels
            // change.
            backgroundImage.Sprite = isOn ? spriteOn : spriteOff;
            backgroundImage.Color = isOn ? colorOn : colorOff;
        }
    }
}
