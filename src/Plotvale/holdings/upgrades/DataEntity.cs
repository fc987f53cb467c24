namespace Plotvale.Scripts.UI.MapDataEntityTools;

/// <summary>Which kind of map entity an upgrade belongs to.</summary>
public enum DataEntity
{
    Branch = 0,
    Property = 1,
}
