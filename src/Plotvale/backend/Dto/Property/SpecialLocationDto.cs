namespace Plotvale.Scripts.Backend.Dto.Property;

/// <summary>An entry of assets/SpecialLocations.json; the JSON reader matches its fields by name.</summary>
[Serializable]
public class SpecialLocationDto
{
    public string name = "";
    public double[] points = [];
}
