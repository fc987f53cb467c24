/*
 * Turns landmark records into SpecialLocation entities, singly or as a list.
 */
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Mapping;

public static partial class Mapper
{
    public static SpecialLocation[] GetSpecialLocsFrom(SpecialLocationDto[]? dtos) =>
        EmptyWhenMissing(dtos, d => GetSpecialLocFrom(d)!);

    /// <summary>
    /// Both values are copied without a fallback, so a null would replace the entity's own empty
    /// default.
    /// </summary>
    public static SpecialLocation? GetSpecialLocFrom(SpecialLocationDto? dto) =>
        dto is null ? null : new SpecialLocation { locationName = dto.name, Location = dto.points };
}
