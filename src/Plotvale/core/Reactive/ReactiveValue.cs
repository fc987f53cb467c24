namespace Plotvale.Scripts.Core.Reactive;

/// <summary>A shared value that tells its subscribers when it is set to something different.</summary>
public class ReactiveValue<T> where T : IComparable<T>
{
    protected T value = default!;

    protected T oldValue = default!;

    public event Action<T>? OnValueChanged;

    public T Value
    {
        get => value;
        set
        {
            if (Compare(this.value, value) == 0)
                return;
            this.value = value;
            OnValueChanged?.Invoke(value);
        }
    }

    /// <summary>Called when the stored value was edited in place (content tools): reports it if it moved.</summary>
    public void OnValidate()
    {
        if (Compare(value, oldValue) == 0)
            return;
        oldValue = value;
        OnValueChanged?.Invoke(value);
    }

    // Null-safe: a missing current text is unequal to any text. Texts compare by their characters, since
    // a culture-aware comparison calls some different texts equal and would drop the new one.
    private static int Compare(T? a, T? b) =>
        typeof(T) == typeof(string)
            ? string.CompareOrdinal((string?)(object?)a, (string?)(object?)b)
            : Comparer<T>.Default.Compare(a!, b!);
}
