namespace Plotvale.Scripts.UI.Tweens;

/// <summary>A list of tween steps shared by several window configurations.</summary>
public sealed class TweenValuesVariable
{
    public List<TweenValue> tweenValues = [];

    public List<TweenValue> TweenValues => tweenValues;

    public void SetValue(List<TweenValue> values) => tweenValues = values;

    /// <summary>Shares the other variable's list itself, not a copy.</summary>
    public void SetValue(TweenValuesVariable value) => tweenValues = value.tweenValues;
}

/// <summary>Names a list of tween steps inline or through a shared <see cref="TweenValuesVariable"/>.</summary>
public sealed class TweenValuesReference
{
    public bool UseConstant;
    public List<TweenValue> ConstantValue = [];
    public TweenValuesVariable? Variable;

    public TweenValuesReference()
    {
    }

    public TweenValuesReference(List<TweenValue> tweenValues)
    {
        UseConstant = true;
        ConstantValue = tweenValues;
    }

    /// <summary>With neither set, a new empty list on every read, so callers cannot fill a shared one by accident.</summary>
    public List<TweenValue> Value => UseConstant ? ConstantValue : Variable?.tweenValues ?? [];

    public static implicit operator List<TweenValue>(TweenValuesReference reference) => reference.Value;
}
