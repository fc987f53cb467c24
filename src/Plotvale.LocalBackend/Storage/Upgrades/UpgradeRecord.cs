namespace Plotvale.LocalBackend.Storage.Upgrades;

internal sealed class UpgradeRecord
{
    public const string InProgress = "inprogress";
    public const string Finished = "finished";

    public string Id { get; init; } = "";
    public string Kind { get; init; } = UpgradeTarget.Property;
    public string TargetId { get; init; } = "";
    public string ItemId { get; init; } = "";
    public string UserId { get; init; } = "";
    public DateTimeOffset AppliedDate { get; set; }
    public string State { get; set; } = InProgress;
    public DateTimeOffset CreatedAt { get; init; }

    public bool IsFinished => State == Finished;
}
