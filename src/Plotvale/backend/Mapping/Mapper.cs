namespace Plotvale.Scripts.Backend.Mapping;

/// <summary>
/// Turns transfer objects into the entities the game works with. Stateless: a missing record gives a
/// missing entity, and array conversions keep order and length.
/// </summary>
public static partial class Mapper
{
    /// <summary>True when the collection exists and holds at least one entry.</summary>
    public static bool IsValid<T>(IReadOnlyCollection<T>? collection) => collection is { Count: > 0 };

    // Missing or empty input gives an empty array, never null.
    private static TOut[] EmptyWhenMissing<TIn, TOut>(TIn[]? input, Func<TIn, TOut> convert) =>
        IsValid(input) ? Array.ConvertAll(input!, e => convert(e)) : [];

    // Missing input gives null; empty stays empty.
    private static TOut[]? NullWhenMissing<TIn, TOut>(TIn[]? input, Func<TIn, TOut> convert) =>
        input is null ? null : Array.ConvertAll(input, e => convert(e));
}
