/*
 * Holds the group and window buttons of the top ring in one list, groups first, and shows or hides
 * them together.
 */
using Plotvale.Engine;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>The home button's presenter: it opens and closes the top ring, and steps aside while a group is open.</summary>
public sealed class HomeBubbleButtonPresenter : OpenButtonsBubbleButtonPresenter
{
    private readonly List<IBubbleButtonView> _allChildren;

    public HomeBubbleButtonPresenter(IEnumerable<GameObject?>? openButtonsChildren, IEnumerable<GameObject?>? openWindowChildren,
        IBubbleButtonView view, UIBubbleMenuManager manager) : base(view, manager)
    {
        var groups = GetIBubbleButtonViewComponents(openButtonsChildren);
        _allChildren = [.. groups, .. GetIBubbleButtonViewComponents(openWindowChildren)];
        // Only groups are followed, as they put a ring of their own in place of this one; opening
        // a window button leaves the home button alone.
        foreach (var group in groups)
        {
            group.OnOpening += view.HideFromScreen;
            group.OnClosing += view.DisplayOnScreen;
        }
    }

    protected override void HandleOpen()
    {
        // Positions go in before the display, because a group's DisplayOnScreen flies to the
        // position stored last.
        _manager.SetEndPositions(_allChildren);
        CallButtonsToDisplay(_allChildren);
    }

    protected override void HandleClose()
    {
        _manager.SetEndPositions(_allChildren, _manager.ClosedPosition);
        foreach (var child in _allChildren)
            child.HideFromScreen();
    }
}
