/*
 * Holds one branch row: its place, level and the capacity figures that BranchTotals works from.
 */
namespace Plotvale.LocalBackend.Storage.Holdings;

internal sealed class BranchRecord
{
    public const string Finished = "Finished";
    public const string UnderConstruction = "underconstruction";

    public string Id { get; set; } = "";
    public string Owner { get; set; } = "";
    public string Name { get; set; } = "";
    public double Latitude { get; set; }
    public double Longitude { get; set; }
    public int Level { get; set; } = 1;
    /// <summary>Which of the owner's branches this is, counted from 1 in building order.</summary>
    public int Number { get; set; }
    public int TotalAdminCap { get; set; }
    public int ConsumedOffersAdminCap { get; set; }
    public int ConsumedAuctionsAdminCap { get; set; }
    public DateTimeOffset BuildingEndDate { get; set; }
    public DateTimeOffset CreatedAt { get; set; }

    /// <summary>
    /// Finished from the end time itself: with an end of 12:00, a branch is finished at 12:00
    /// sharp.
    /// </summary>
    public bool IsFinished(DateTimeOffset now) => now >= BuildingEndDate;

    /// <summary>
    /// Worked out from the clock, not stored, so no write is needed when building ends.
    /// </summary>
    public string State(DateTimeOffset now) => IsFinished(now) ? Finished : UnderConstruction;
}
