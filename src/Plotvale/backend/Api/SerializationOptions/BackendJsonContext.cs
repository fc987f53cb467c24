using System.Text.Json.Serialization;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Branches;
using Plotvale.Scripts.Backend.Dto.Configs;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Dto.Property;

namespace Plotvale.Scripts.Backend.Api.SerializationOptions;

/// <summary>Generated reading code for the transfer objects that arrive often or in bulk.</summary>
[JsonSerializable(typeof(GameUserDto))]
[JsonSerializable(typeof(GameUserDto[]))]
[JsonSerializable(typeof(PropertyDto))]
[JsonSerializable(typeof(PropertyDto[]))]
[JsonSerializable(typeof(FoursquarePropertiesDto))]
[JsonSerializable(typeof(List<PropertyDto>))]
[JsonSerializable(typeof(PopulatedPropertyDto))]
[JsonSerializable(typeof(PopulatedPropertyDto[]))]
[JsonSerializable(typeof(List<PopulatedPropertyDto>))]
[JsonSerializable(typeof(BranchDto))]
[JsonSerializable(typeof(BranchDto[]))]
[JsonSerializable(typeof(List<BranchDto>))]
[JsonSerializable(typeof(BussinessCardDto))]
[JsonSerializable(typeof(PropertyUpgradeDto))]
[JsonSerializable(typeof(UpgradeDto))]
[JsonSerializable(typeof(InitialConfigInfoDto))]
[JsonSerializable(typeof(PlayerLocationDto))]
[JsonSerializable(typeof(PlayerInformationDto))]
internal sealed partial class BackendJsonContext : JsonSerializerContext
{
}
