namespace Plotvale.Scripts.Core.Utilities;

public static class ArrayToDictionary
{
    /// <summary>Each entity's key mapped to its value, in array order; a repeated key throws.</summary>
    public static Dictionary<TValue, TsValue> ToDictionary<TValue, TsValue>(IDictionaryEntity<TValue, TsValue>[] entities)
        where TValue : notnull
    {
        ArgumentNullException.ThrowIfNull(entities);
        var dictionary = new Dictionary<TValue, TsValue>(entities.Length);
        foreach (var entity in entities)
            dictionary.Add(entity.Key, entity.Value);
        return dictionary;
    }
}
