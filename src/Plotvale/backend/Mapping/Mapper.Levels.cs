/*
 * Turns a level record into its model; without a null case, callers must pass a record.
 */
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Mapping;

public static partial class Mapper
{
    public static UserLevel GetUserLevelFrom(UserLevelDto dto) =>
        new() { _id = dto.ID ?? "", level = dto.Level, minExp = dto.MinExperience, maxExp = dto.MaxExperience };
}
