/*
 * Turns a number in a range into anchors for a fill and a handle, and turns pointer positions back
 * into that number. Changes to the value or the range go through Set, which clamps, stores,
 * updates the visuals and then notifies. A press or drag ends in UpdateDrag, which assigns
 * NormalizedValue, so pointer input obeys the same limits and raises the same event as code does.
 * The press comes first, because it fixes the grip offset that later drags subtract.
 */
using System.Numerics;
using Plotvale.Engine.Rendering;

namespace Plotvale.Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill and a handle; a press or
/// a drag sets it from the pointer. A slider that is not interactable is a progress bar.
/// </summary>
public class Slider : Selectable, IPointerDownHandler, IDragHandler, IInitializePotentialDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    /// <summary>
    /// Stored by Set already clamped, and rounded for whole numbers; the range setters pass it
    /// through again because a new limit can exclude it.
    /// </summary>
    private float _value;
    private bool _wholeNumbers;
    private SliderDirection _direction = SliderDirection.LeftToRight;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    /// <summary>
    /// Where the last press gripped the handle, in the handle's local units; zero when the press
    /// landed elsewhere.
    /// </summary>
    private Vector2 _offset;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The fill, stretched from the start to the value (or a filled image whose amount follows it).</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The handle, anchored at the value.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            // Listeners hear of this only if the value has to move: with a maximum of 10, raising
            // the minimum from 0 to 5 turns 3 into 5.
            Set(_value, sendCallback: true);
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, sendCallback: true);
            // Needed even when the value stays put, since its place in the range changes: 5 is
            // half of 0 to 10 but a quarter of 0 to 20.
            UpdateVisuals();
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, sendCallback: true);
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, sendCallback: true);
    }

    public float NormalizedValue
    {
        // Equal limits leave no span to divide by, so the value counts as being at the start.
        get => _minValue == _maxValue ? 0f : MathUtil.InverseLerp(_minValue, _maxValue, Value);
        // In a range of 10 to 20, 0.25 gives 12.5; whole numbers store that as 12, because
        // MathF.Round sends halves to the even neighbour.
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, sendCallback: false);

    private int AxisIndex => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    protected override void OnEnable()
    {
        base.OnEnable();
        Set(_value, sendCallback: false);
        // Set returns early when the stored value is already valid, so the anchors are refreshed
        // here as well.
        UpdateVisuals();
    }

    private float ClampValue(float input)
    {
        // Not Math.Clamp: code may set a minimum above the current maximum for a moment.
        var v = input < _minValue ? _minValue : input > _maxValue ? _maxValue : input;
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float input, bool sendCallback)
    {
        var value = ClampValue(input);
        // The comparison uses the clamped value, so pushing further past an end already reached
        // raises nothing.
        if (_value == value)
            return;
        _value = value;
        UpdateVisuals();
        if (sendCallback)
            OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        var axis = AxisIndex;
        var normalized = NormalizedValue;
        if (_fillRect is not null && !_fillRect.IsDestroyed)
        {
            // A filled image keeps the full area and changes only its amount. At 0.25 another fill
            // spans 0 to 0.25 of the axis, or 0.75 to 1 when reversed.
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (_fillRect.GameObject.GetComponent<Image>() is { Type: ImageType.Filled } fill)
                fill.FillAmount = normalized;
            else if (Reversed)
                SetAxis(ref min, axis, 1 - normalized);
            else
                SetAxis(ref max, axis, normalized);
            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }
        if (_handleRect is not null && !_handleRect.IsDestroyed)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            var at = Reversed ? 1 - normalized : normalized;
            // Both anchors meet at one point along the axis, while across it they stay at 0 and 1.
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            _handleRect.AnchorMin = min;
            _handleRect.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else
            v.Y = value;
    }

    /// <summary>The area a press maps onto: the handle's parent, else the fill's parent, else the slider itself.</summary>
    private RectTransform ClickRect =>
        _handleRect?.Parent as RectTransform ?? _fillRect?.Parent as RectTransform ?? Transform;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        // Cleared first, so the grip of an earlier press cannot shift this one.
        _offset = Vector2.Zero;
        // A press on the handle keeps the grip point, so the handle does not jump under the finger.
        if (_handleRect is not null && RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.ScreenPosition)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.ScreenPosition, out var local))
        {
            _offset = local;
            return;
        }
        UpdateDrag(eventData);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) { }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        UpdateDrag(eventData);
    }

    private void UpdateDrag(PointerEventData eventData)
    {
        var area = ClickRect;
        var rect = area.Rect;
        var size = AxisIndex == 0 ? rect.Width : rect.Height;
        if (size <= 0 || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.ScreenPosition, out var local))
            return;
        // Distance from the low edge, less the grip. With a width of 200, rect.X of -100, a
        // pointer at -50 and a grip of 10, it is 40, so t is 0.2, or 0.8 once reversed.
        var along = AxisIndex == 0 ? local.X - rect.X - _offset.X : local.Y - rect.Y - _offset.Y;
        var t = Math.Clamp(along / size, 0f, 1f);
        NormalizedValue = Reversed ? 1 - t : t;
    }
}
