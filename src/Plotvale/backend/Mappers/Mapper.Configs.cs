/*
 * Turns the initial configuration record into the client's model. GetInitialConfigInfo copies the
 * plain values and hands the nested maintenance record to GetMaintenanceInfo, which can also be
 * called on its own.
 */
using Plotvale.Scripts.Backend.Dto.Configs;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Mappers;

/// <summary>Conversions of transfer objects into the client's models; a missing record gives a missing model.</summary>
public static partial class Mapper
{
    public static InitialConfigInfo? GetInitialConfigInfo(InitialConfigInfoDto? dto)
    {
        if (dto is null)
            return null;
        return new InitialConfigInfo
        {
            Maintenance = GetMaintenanceInfo(dto.Maintenance),
            BaseApiUrl = dto.BaseApiUrl,
            BaseZrkApiUrl = dto.BaseZrkApiUrl,
            ForceUpdate = dto.ForceUpdate,
            BundleEndDate = dto.BundleEndDate,
            BaseKeysUrl = dto.BaseKeysUrl,
            LanguageLastUpdate = dto.LanguageLastUpdate,
        };
    }

    /// <summary>
    /// A null record stays null, so Maintenance is null when the configuration carries none.
    /// </summary>
    public static MaintenanceInfo? GetMaintenanceInfo(MaintenanceInfoDto? dto) =>
        dto is null ? null : new MaintenanceInfo { status = dto.Status, title = dto.Title, text = dto.Text };
}
