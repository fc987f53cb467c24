/*
 * Turns a player's credits, vehicles and random events into the client's models. GetGameUserFrom
 * calls these methods for the records nested in a user. Texts that cannot be read get a fallback
 * value instead of failing the record, so one bad field does not lose the whole user.
 */
using System.Globalization;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Dto.Vehicles;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Mapping;

public static partial class Mapper
{
    public static Credit[] GetCreditsFrom(CreditDto[]? dtos) => EmptyWhenMissing(dtos, d => GetCreditFrom(d)!);

    /// <summary>
    /// Dates stay texts here, and a missing one becomes empty, so parse them with care for the
    /// empty case.
    /// </summary>
    public static Credit? GetCreditFrom(CreditDto? dto) =>
        dto is null ? null : new Credit
        {
            property = dto.PropertyID ?? "",
            startDate = dto.StartDate ?? "",
            lastPaymentDate = dto.LastPaymentDate ?? "",
            propertyValue = dto.PropertyValue,
            propertyValueWithInterest = dto.PropertyValueWithInterest,
            firstPaymentAmount = dto.FirstPaymentAmount,
            paidDues = dto.PaidDues,
            periodDueValue = dto.PeriodDueValue,
        };

    public static VehicleData[] GetVehiclesDatasFrom(VehicleDto[]? dtos) => EmptyWhenMissing(dtos, d => GetVehicleDataFrom(d)!);

    /// <summary>An unknown type falls back to a drone; a deploy date without zone is device time; an unreadable one the earliest date.</summary>
    public static VehicleData? GetVehicleDataFrom(VehicleDto? dto)
    {
        if (dto is null)
            return null;
        // The null test comes first because Enum.IsDefined throws on null. IsDefined matches exact
        // names only, so "drone" or "1" takes the fallback, and Parse only sees names it knows.
        var type = dto.Type is not null && Enum.IsDefined(typeof(VehicleType), dto.Type)
            ? Enum.Parse<VehicleType>(dto.Type)
            : VehicleType.Drone;
        // The result is in UTC: 12:00 without a zone on a device at UTC+2 becomes 10:00. Compare
        // it with UTC times.
        var deployed = DateTime.TryParse(dto.LastDeployed, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal | DateTimeStyles.AdjustToUniversal, out var parsed)
            ? parsed
            : DateTime.MinValue;
        return new VehicleData
        {
            type = type,
            duration = dto.Duration,
            cooldown = dto.Cooldown,
            lastDeployed = deployed,
            redeployCost = dto.RedeployCost,
        };
    }

    public static RandomEventReward? GetRandomEventRewardFrom(RandomEventRewardDto? dto) =>
        dto is null ? null : new RandomEventReward { softCurrencyReward = dto.SoftCurrencyReward, hardCurrencyReward = dto.HardCurrencyReward };

    /// <summary>
    /// The position arrives as texts and goes through GetCoordinates, so it is either empty or two
    /// numbers long.
    /// </summary>
    public static RandomEvent? GetRandomEventFrom(RandomEventDto? dto) =>
        dto is null ? null : new RandomEvent
        {
            state = dto.State ?? "",
            expirationDate = dto.ExpirationDate ?? "",
            flightExpirationDate = dto.FlightExpirationDate ?? "",
            boxExpirationDate = dto.BoxExpirationDate ?? "",
            position = GetCoordinates(dto.Position),
            rewarded = dto.Rewarded,
        };

    /// <summary>Two numbers from the first two texts (0 where one cannot be read); empty for no texts.</summary>
    public static float[] GetCoordinates(string[]? texts)
    {
        if (!IsValid(texts))
            return [];
        var result = new float[2];
        // Both limits matter: the first ignores extra texts, the second stops on a short list. One
        // text "3" gives [3, 0], and "x", "2" gives [0, 2].
        for (var k = 0; k < 2 && k < texts!.Length; k++)
            result[k] = float.TryParse(texts[k], NumberStyles.Float, CultureInfo.CurrentCulture, out var v) ? v : 0f;
        return result;
    }
}
