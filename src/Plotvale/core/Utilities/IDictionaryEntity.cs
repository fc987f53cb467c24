namespace Plotvale.Scripts.Core.Utilities;

/// <summary>An entry that knows its own key, for <see cref="ArrayToDictionary"/>.</summary>
public interface IDictionaryEntity<TValue, TsValue>
{
    TValue Key { get; }

    TsValue Value { get; }
}
