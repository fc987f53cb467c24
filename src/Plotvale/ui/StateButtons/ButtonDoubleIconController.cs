using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.StateButtons;

/// <summary>
/// A state button with a second icon (a sort arrow) that cycles on its own: the first tap shows it, later
/// taps step it, and a self-cycling button moves its base state on when the arrow wraps.
/// </summary>
public class ButtonDoubleIconController : ButtonIconController
{
    public Image? secondStateImage;
    public List<Sprite?> secondStatesSprite = [];
    public int initialSecondState;
    protected int secondStateIndex;

    public int InitialSecondState => initialSecondState;

    public int SecondStateIndex => secondStateIndex;

    public override int NextState =>
        base.NextState + (secondStateIndex + 1 == secondStatesSprite.Count ? 0 : secondStateIndex + 1);

    private bool SecondShown => secondStateImage?.GameObject.ActiveSelf == true;

    private bool AtLastSecond => secondStateIndex >= secondStatesSprite.Count - 1;

    protected override void OnCreated()
    {
        base.OnCreated();
        secondStateImage?.GameObject.SetActive(false);
    }

    public override void SpriteSwap()
    {
        EnsureInitialized();
        if (stateIndex == initialState)
        {
            if (!SecondShown)
            {
                secondStateImage?.GameObject.SetActive(true);
                base.SpriteSwap();
                ResetSecond();
                return;
            }
            if (AtLastSecond && !remoteTriggered)
                base.SpriteSwap();
            AdvanceSecond();
            return;
        }
        if (AtLastSecond && !remoteTriggered)
        {
            base.SpriteSwap();
            ResetSecond();
            secondStateImage?.GameObject.SetActive(false);
            return;
        }
        AdvanceSecond();
    }

    /// <summary>A group turning the button off; only the initial state is taken.</summary>
    public override void SpriteSwap(int spriteStateIndex)
    {
        if (spriteStateIndex != initialState)
            return;
        base.SpriteSwap(spriteStateIndex);
        ResetSecond();
        secondStateImage?.GameObject.SetActive(false);
    }

    private void AdvanceSecond()
    {
        secondStateIndex = secondStateIndex + 1 >= secondStatesSprite.Count ? 0 : secondStateIndex + 1;
        ShowSecond();
    }

    private void ResetSecond()
    {
        secondStateIndex = initialSecondState;
        ShowSecond();
    }

    private void ShowSecond()
    {
        if (secondStateImage is not null && secondStateIndex >= 0 && secondStateIndex < secondStatesSprite.Count)
            secondStateImage.Sprite = secondStatesSprite[secondStateIndex];
    }
}
