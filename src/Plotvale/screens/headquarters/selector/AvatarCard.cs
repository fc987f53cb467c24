/*
 * Fills one selector option with its gradient and picture, in either an unlocked or a locked look.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Headquarters.Selector;

/// <summary>One option of the selector's grid: its picture, or its locked picture with the reason.</summary>
public sealed class AvatarCard : Behaviour
{
    public Image? mainImage;
    public Image? lockedImage;
    public GameObject? locked;
    public Text? unlockText;
    public Gradient? gradient;
    public Button? button;

    /// <summary>The option's catalogue id.</summary>
    public int cardIndex;

    public void SetupCard(Sprite? image, Color[] colors, bool unlocked, string lockedMessage)
    {
        // Needs two colours, top then bottom; with fewer the gradient keeps what it had.
        if (gradient is not null && colors.Length >= 2)
        {
            gradient.Top = colors[0];
            gradient.Bottom = colors[1];
        }
        if (unlocked)
        {
            if (mainImage is not null)
                mainImage.Sprite = image;
            // The unlocked path switches no objects on or off, so it relies on the main picture
            // being active and the locked part hidden beforehand.
            return;
        }
        mainImage?.GameObject.SetActive(false);
        locked?.SetActive(true);
        if (lockedImage is not null)
            lockedImage.Sprite = image;
        if (unlockText is not null)
            unlockText.Value = lockedMessage;
    }
}
