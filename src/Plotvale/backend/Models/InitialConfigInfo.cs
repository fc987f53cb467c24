namespace Plotvale.Scripts.Models;

/// <summary>The initial configuration as the start-up screens use it.</summary>
public class InitialConfigInfo
{
    public MaintenanceInfo? Maintenance { get; set; }

    /// <summary>Becomes BaseURL.</summary>
    public string? BaseApiUrl { get; set; }

    /// <summary>Becomes BaseZRKURL.</summary>
    public string? BaseZrkApiUrl { get; set; }

    public bool ForceUpdate { get; set; }

    /// <summary>Becomes LangagueLastUpdate.</summary>
    public string? LanguageLastUpdate { get; set; }

    public string? BaseKeysUrl { get; set; }

    public string? BundleEndDate { get; set; }
}
