namespace Plotvale.Scripts.Backend.Entities;

/// <summary>A catalogue item bought as an upgrade; base of the property and branch items.</summary>
[Serializable]
public class MapItem
{
    public int level;
    public string name = "";
    public double time;
    public double cost;
    public double experience;
    public string _id = "";
}
