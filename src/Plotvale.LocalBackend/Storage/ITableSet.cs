namespace Plotvale.LocalBackend.Storage;

/// <summary>The tables of one domain. Each domain adds its own set, so new domains never touch old ones.</summary>
internal interface ITableSet
{
    string Domain { get; }

    /// <summary>Idempotent statements (CREATE ... IF NOT EXISTS) run at every start.</summary>
    IReadOnlyList<string> CreateStatements { get; }
}
