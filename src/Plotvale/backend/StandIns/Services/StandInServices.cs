using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Bundles;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.DailyWeekly;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Offers;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;
using Plotvale.Scripts.Backend.Api.ApiAsync.RandomEvents;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.StandIns.Services;

// Stand-ins for the domain services until their own work lands: each answers empty and successful,
// so the installer and the web socket run end to end. Each domain's work replaces its class here.

internal static class EmptyAnswer
{
    public static Task<Response<T>> Of<T>(T data) => Task.FromResult(new Response<T>(data, true, 200, "OK"));
}

internal sealed class StandInOfferService : IOfferService;
internal sealed class StandInRandomEventService : IRandomEventService;
internal sealed class StandInBundleService : IBundleService;
