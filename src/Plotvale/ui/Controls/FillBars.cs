using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Controls;

/// <summary>A bar with "amount/total" on it; <see cref="addedMinValue"/> keeps a sliver showing at zero.</summary>
public sealed class NumberedFillBar : Behaviour
{
    public Slider? fillbar;
    public Text? number;
    public float addedMinValue;

    protected override void Awake()
    {
        if (fillbar is null)
            return;
        fillbar.MinValue = 0f;
        fillbar.MaxValue = 1f;
    }

    /// <summary>A total of 0 shows only the sliver.</summary>
    public void SetValue(float amount, float total)
    {
        var share = total > 0f ? amount / total : 0f;
        if (fillbar is not null)
            fillbar.Value = (share + addedMinValue) / (addedMinValue + 1f);
        if (number is not null)
            number.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", amount, total);
    }
}

/// <summary>Sets a progress slider's range and value in one call.</summary>
public sealed class ProgressBarControllerView : Behaviour
{
    public Slider? _slider;

    public void UpdateSliderValues(float currentValue, float maxValue, float minValue)
    {
        var slider = _slider ?? GetComponent<Slider>();
        if (slider is null)
            return;
        slider.MaxValue = maxValue;
        slider.MinValue = minValue;
        slider.Value = currentValue;
    }
}

/// <summary>Fills a horizontally stretched image from the left by moving its right edge in.</summary>
public sealed class CustomImageFill : Behaviour
{
    public RectTransform? rect;
    public float width;

    protected override void Start()
    {
        rect ??= Transform;
        width = rect.Rect.Width;
        SetFill(0f);
        if (GetComponent<Image>() is { } image)
            image.Enabled = true;
    }

    /// <summary>1 shows the whole width, 0 none of it.</summary>
    public void SetFill(float fill)
    {
        rect ??= Transform;
        rect.OffsetMax = new Vector2(-(1f - fill) * width, rect.OffsetMax.Y);
    }
}

/// <summary>Writes the value of the slider above it as "{0}%".</summary>
public sealed class CopyValueFromSliderAndAddPercentage : Behaviour
{
    public const string MissingSliderMessage = "[CopyValueFromSliderAndAddPercentage] could not find a [Slider], will not work correctly";
    public const string MissingTextMessage = "[CopyValueFromSliderAndAddPercentage] could not find a [Text], will not work correctly";

    public Text? Text;
    public Slider? slider;

    protected override void OnEnable()
    {
        slider = GameObject.GetComponentInParent<Slider>(true);
        Text = GetComponent<Text>();
        if (slider is null)
            Log.Error(MissingSliderMessage, this);
        if (Text is null)
            Log.Error(MissingTextMessage, this);
        slider?.OnValueChanged.AddListener(Show);
    }

    protected override void OnDisable() => slider?.OnValueChanged.RemoveListener(Show);

    private void Show(float value)
    {
        if (Text is not null)
            Text.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", value);
    }
}
