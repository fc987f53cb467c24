namespace Plotvale.Scripts.Models;

/// <summary>Whether the service is in maintenance, and the message the maintenance panel shows.</summary>
public class MaintenanceInfo
{
    public bool status;
    public string? title;
    public string? text;
}
