using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Priority;

/// <summary>Points the player at exploring, then opens the drone's exploration popup.</summary>
public sealed class ExploreHighlightPriorityController : PriorityBase
{
    public WindowAsset? explorationPopup;

    public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);

    public void OpenExplore()
    {
        if (explorationPopup is null)
            Close();
        else
            CloseThenOpenWindow(explorationPopup, null);
    }
}
