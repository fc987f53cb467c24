/*
 * Turns claim, exchange, purchase and landmark records into the client's models. The methods do
 * not depend on each other, except that the two list methods run their single-record method on the
 * entries.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Trucks;

namespace Plotvale.Scripts.Backend.Mapping;

public static partial class Mapper
{
    /// <summary>
    /// The claim's _id is the user's id, and hours is filled from MaximumCapacity.
    /// </summary>
    public static Claim? GetClaimFrom(ClaimDto? dto) =>
        dto is null ? null : new Claim { _id = dto.UserID ?? "", hours = dto.MaximumCapacity, amount = dto.Amount };

    public static ExchangePackage[] GetPackagesFrom(ExchangePackageDto[]? dtos) => EmptyWhenMissing(dtos, d => GetPackageFrom(d)!);

    /// <summary>
    /// The arguments are positional, with hard currency before soft; swapping them could compile
    /// unnoticed.
    /// </summary>
    public static ExchangePackage? GetPackageFrom(ExchangePackageDto? dto) =>
        dto is null ? null : new ExchangePackage(dto.ID ?? "", dto.Name ?? "", dto.HardCurrency, dto.SoftCurrency);

    public static Exchange? GetExchangeFrom(ExchangeDto? dto) =>
        dto is null ? null : new Exchange { hardCurrency = dto.HardCurrency, softCurrency = dto.SoftCurrency };

    public static Purchase? GetPurchaseFrom(PurchaseDto? dto) => dto is null ? null : new Purchase { hardCurrency = dto.HardCurrency };

    public static GlobalLandmark[] GetGlobalLandmarksFrom(GlobalLandmarkDto[]? dtos) => EmptyWhenMissing(dtos, d => GetGlobalLandMarkFrom(d)!);

    /// <summary>
    /// A missing location gives an empty Point, so check its length before reading coordinates.
    /// </summary>
    public static GlobalLandmark? GetGlobalLandMarkFrom(GlobalLandmarkDto? dto) =>
        dto is null ? null : new GlobalLandmark { Id = dto.Id ?? "", Name = dto.Name ?? "", Point = dto.Location ?? [], CountryCode = dto.CountryCode ?? "" };
}
