using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Mapping;

public static partial class Mapper
{
    public static SpecialLocation[] GetSpecialLocsFrom(SpecialLocationDto[]? dtos) =>
        EmptyWhenMissing(dtos, d => new SpecialLocation { locationName = d.name, Location = d.points });
}
