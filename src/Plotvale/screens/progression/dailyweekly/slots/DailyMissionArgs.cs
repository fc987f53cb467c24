/// <summary>
/// Carries the tapped mission's ID from the slot to the presenter.
/// </summary>
public class DailyMissionArgs(string id) : EventArgs
{
    public string ID { get; } = id;
}
