using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Inputs;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Carousel;

/// <summary>
/// A tap (a press and release without a drag) on the carousel: it counts when the first thing under the finger
/// is a bundle's face, tagged "Tappable".
/// </summary>
public sealed class BuyBundleOnTap : Behaviour, IPointerClickHandler
{
    public const string TappableTag = "Tappable";

    public UiEvent OnTap { get; } = new();

    public void OnPointerClick(PointerEventData eventData) => CheckTap();

    public void CheckTap()
    {
        if (IsOverTappable(Input.MousePosition))
        {
            OnTap.Invoke();
            return;
        }
        for (var i = 0; i < Input.TouchCount; i++)
        {
            if (IsOverTappable(Input.GetTouch(i).Position))
            {
                OnTap.Invoke();
                return;
            }
        }
    }

    private static bool IsOverTappable(Vector2 screenYUp) =>
        EventSystem.Current?.RaycastAll(new Vector2(screenYUp.X, Screen.Height - screenYUp.Y)) is [var first, ..] && first.GameObject.CompareTag(TappableTag);
}
