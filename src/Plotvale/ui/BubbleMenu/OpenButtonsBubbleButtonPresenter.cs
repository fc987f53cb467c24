using Plotvale.Engine;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>The steps shared by the presenters that move other buttons: the home and the group buttons.</summary>
public abstract class OpenButtonsBubbleButtonPresenter(IBubbleButtonView view, UIBubbleMenuManager manager)
    : BubbleButtonPresenter(view, manager)
{
    /// <summary>The bubble-button view of each object, in order; objects without one are skipped.</summary>
    public static List<IBubbleButtonView> GetIBubbleButtonViewComponents(IEnumerable<GameObject?>? views) =>
        views is null ? [] : views.Select(v => v?.GetComponent<IBubbleButtonView>()).OfType<IBubbleButtonView>().ToList();

    protected static void CallButtonsToDisplay(IEnumerable<IBubbleButtonView> buttons)
    {
        foreach (var button in buttons)
            button.DisplayOnScreen();
    }

    protected void CallButtonsToHide(IEnumerable<IBubbleButtonView> buttons)
    {
        foreach (var button in buttons)
        {
            if (!ReferenceEquals(button, _buttonView))
                button.HideFromScreen();
        }
    }
}
