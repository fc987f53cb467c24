using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Behaviours;

/// <summary>Paints images and texts one colour while the pointer is down on the object.</summary>
public sealed class OnButtonPressedChangeColor : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Color normalColor = Color.white;
    public Color pressedColor = Color.grey;
    public List<Image> imagesToChangeColor = [];
    public List<Text> textsToChangeColor = [];

    public void OnPointerDown(PointerEventData eventData) => Paint(pressedColor);

    public void OnPointerUp(PointerEventData eventData) => Paint(normalColor);

    private void Paint(Color color)
    {
        foreach (var image in imagesToChangeColor)
            image.Color = color;
        foreach (var text in textsToChangeColor)
            text.Color = color;
    }
}

/// <summary>Grows the listed rectangles while a usable button is held; a press never counts twice.</summary>
public class OnButtonPressedChangeScale : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public float pressedScale = 1.2f;
    public List<RectTransform> objectsToScale = [];
    public bool pressed;
    public Button? button;

    protected virtual bool CanPress => button?.IsInteractable() ?? true;

    protected override void Start() => button ??= GetComponent<Button>();

    public void OnPointerDown(PointerEventData eventData) => Press();

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void Press()
    {
        button ??= GetComponent<Button>();
        if (!CanPress || pressed)
            return;
        pressed = true;
        Scale(pressedScale);
    }

    public void Release()
    {
        button ??= GetComponent<Button>();
        if (!CanPress || !pressed)
            return;
        pressed = false;
        Scale(1f / pressedScale);
    }

    private void Scale(float factor)
    {
        foreach (var rect in objectsToScale)
        {
            var s = rect.LocalScale;
            rect.LocalScale = new Vector3(s.X * factor, s.Y * factor, 0f);
        }
    }
}

/// <summary>The same grow on press for a toggle, whether or not it can be used.</summary>
public sealed class OnTogglePressedChangeScale : OnButtonPressedChangeScale
{
    protected override bool CanPress => true;
}

/// <summary>A worker slot's press feedback, with its click told to the scene.</summary>
public sealed class OnButtonPressedChangeScaleWorkerSlot : OnButtonPressedChangeScale, IPointerClickHandler
{
    public UiEvent OnClick = new();

    public void OnPointerClick(PointerEventData eventData) => OnClick.Invoke();
}

/// <summary>Pushes the listed rectangles down while a usable button is held.</summary>
public sealed class PressedBehaviour : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public float unitsToMoveDown = 8f;
    public List<RectTransform> objectsToMove = [];
    public Button? button;

    protected override void Start() => button ??= GetComponent<Button>();

    public void OnPointerDown(PointerEventData eventData) => Move(-unitsToMoveDown);

    public void OnPointerUp(PointerEventData eventData) => Move(unitsToMoveDown);

    private void Move(float dy)
    {
        button ??= GetComponent<Button>();
        if (button is not null && !button.IsInteractable())
            return;
        foreach (var rect in objectsToMove)
            rect.AnchoredPosition += new Vector2(0f, dy);
    }
}
