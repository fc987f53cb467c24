using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens a window asset through the window manager; no lock, no load.</summary>
public class OpenWindowBubbleButtonPresenter(IBubbleButtonView view, UIBubbleMenuManager manager, WindowAsset? windowToOpen)
    : FeatureBubbleButtonPresenter(view, manager)
{
    protected readonly WindowAsset? _windowToOpen = windowToOpen;

    protected override Task OpenAsync()
    {
        if (_windowToOpen is not null)
            _manager.OpenWindow(_windowToOpen);
        return Task.CompletedTask;
    }
}
