namespace Plotvale.Scripts.UI.Seams;

/// <summary>The bubble menu manager as the UI manager sees it: closed before a window opens. Stand-in until the bubble menu lands.</summary>
public interface IBubbleMenu
{
    void CloseMenu();
}
