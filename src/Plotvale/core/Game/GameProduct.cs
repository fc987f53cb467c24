using Plotvale.Engine;

namespace Plotvale.Scripts.Game;

/// <summary>The game's name as the engine shows it: data folder, log file, window title, map tile requests.</summary>
public static class GameProduct
{
    public const string Name = "Plotvale";

    /// <summary>The data folder is $XDG_DATA_HOME/Plotvale/Plotvale and the log Logs/plotvale.log in it.</summary>
    public static ProductInfo Info { get; } = new(Name, Name) { LogFileName = "plotvale.log" };
}
