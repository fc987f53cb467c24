using System.Numerics;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>A button of the bubble menu as the presenters and the menu drive it.</summary>
public interface IBubbleButtonView
{
    event Action? OnOpening;

    event Action? OnClosing;

    event Action? OnDisplay;

    event Action? OnHide;

    /// <summary>The world position the next display or hide flies to.</summary>
    void SetEndPosition(Vector3 endPosition);

    void HandleClose();

    void HandleOpen();

    void DisplayOnScreen();

    void HideFromScreen();

    void OnManagerClosing();

    bool IsGlowing();
}
