/*
 * Wraps an array of special locations, empty until it is filled.
 */
namespace Plotvale.Scripts.Backend.Dto.Property;

[Serializable]
public class SpecialLocationArrayDto
{
    public SpecialLocationDto[] specialLocations = [];
}
