using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>The older settings button's presenter: it opens its window asset. Without a home button it cannot be made.</summary>
public sealed class SettingsButtonBubbleButtonPresenter : OpenWindowBubbleButtonPresenter
{
    public SettingsButtonBubbleButtonPresenter(IBubbleButtonView view, IBubbleButtonView? homeButton, UIBubbleMenuManager manager,
        WindowAsset? windowToOpen) : base(view, manager, windowToOpen)
    {
        if (!SettingsButtonSubscriptions.Follow(homeButton, view))
            throw new ArgumentNullException(nameof(homeButton), SettingsButtonSubscriptions.MissingHomeButton);
    }
}
