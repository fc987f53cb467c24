namespace Plotvale.Scripts.Backend.Dto.Property;

/// <summary>One entry of the built-in special-locations list, read by field name.</summary>
[Serializable]
public class SpecialLocationDto
{
    public string name = "";
    public double[] points = [];
}
