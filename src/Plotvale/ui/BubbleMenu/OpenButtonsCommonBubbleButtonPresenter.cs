using Plotvale.Engine;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>The group button's presenter: it swaps the ring it sits in for a ring of its own, and back.</summary>
public sealed class OpenButtonsCommonBubbleButtonPresenter : OpenButtonsBubbleButtonPresenter
{
    private readonly List<IBubbleButtonView> _childButtons;
    private readonly List<IBubbleButtonView> _siblingButtons;

    public OpenButtonsCommonBubbleButtonPresenter(IBubbleButtonView view, IEnumerable<GameObject?>? childButtons,
        IEnumerable<GameObject?>? siblingButtons, UIBubbleMenuManager manager) : base(view, manager)
    {
        _childButtons = GetIBubbleButtonViewComponents(childButtons);
        _siblingButtons = GetIBubbleButtonViewComponents(siblingButtons);
    }

    protected override void HandleOpen()
    {
        _manager.SetEndPositions(_childButtons);
        _manager.SetEndPositions(_siblingButtons, _manager.OpenPosition);
        CallButtonsToDisplay(_childButtons);
        CallButtonsToHide(_siblingButtons);
    }

    // Displaying the siblings flies this button back to its ring place, when it is one of them.
    protected override void HandleClose()
    {
        _manager.SetEndPositions(_siblingButtons);
        _manager.SetEndPositions(_childButtons, _manager.OpenPosition);
        CallButtonsToHide(_childButtons);
        CallButtonsToDisplay(_siblingButtons);
    }
}
