/*
 * Adds a category and an hourly income to MapItem; ApiCacheNeighbours looks up that income by item
 * id.
 */
namespace Plotvale.Scripts.Backend.Entities;

[Serializable]
public class PropertyItem : MapItem
{
    public string category = "";
    public double hourlyIncome;
}
