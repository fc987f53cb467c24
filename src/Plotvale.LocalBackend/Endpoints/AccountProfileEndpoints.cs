/*
 * Maps the HTTP calls with which a signed-in player updates or closes an account and creates or
 * queries subscriptions. Every handler first ties the request to the caller through OwnId,
 * directly or through UserMemberAsync, and only then touches the database. Updates run inside
 * WriteAsync and queries inside Read. Helpers return either a value or a ready error result, which
 * handlers pass straight back.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Plotvale.LocalBackend.Dto;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Security;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Accounts;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>The account calls after sign-in: profile update, closing the account, subscriptions. Each acts on the caller's own account only.</summary>
internal sealed class AccountProfileEndpoints(Database database)
{
    /// <summary>
    /// Members that must be present as text in a new subscription; "active" is optional and read
    /// separately.
    /// </summary>
    private static readonly string[] SubscriptionTexts = ["user", "effectiveDate", "expirationDate", "duration", "type"];

    public void Map(IEndpointRouteBuilder group)
    {
        // The cast picks the overload that runs the returned IResult. Without it the method would
        // also fit RequestDelegate, and its result would be ignored, leaving an empty answer.
        group.MapPost("/user/update/", (Delegate)UpdateAsync);
        group.MapPost("/user/destroy/", (Delegate)DestroyAsync);
        group.MapPost("/subscription/create", (Delegate)CreateSubscriptionAsync);
        // Here the id arrives as the userId parameter instead of in a JSON body, so OwnId is
        // called directly.
        group.MapPost("/user/hasactivesubscription", (HttpContext context, string? userId) =>
            OwnId(context, userId) is { } id
                ? Results.Json(new { hasActiveSubscription = database.Read(c => AccountChanges.HasActiveSubscription(c, id)) }, JsonDefaults.Options)
                : NotOwn());
        group.MapPost("/user/currentsubscriptions", (HttpContext context, string? userId) =>
            OwnId(context, userId) is { } id
                ? Results.Json(database.Read(c => AccountChanges.Subscriptions(c, id)), JsonDefaults.Options)
                : NotOwn());
    }

    private async Task<IResult> UpdateAsync(HttpContext context)
    {
        var (user, failure) = await UserMemberAsync(context);
        if (failure is not null)
            return failure;
        // Cannot be null at this point: UserMemberAsync succeeds only when the caller's account id
        // equals a non-null id from the body.
        var id = Authenticator.GetCaller(context).AccountId!;
        var account = await database.WriteAsync((connection, transaction) =>
        {
            // Read inside the write transaction, so the merge starts from the current record. Null
            // means the account is gone, and the caller gets 404.
            var held = AccountRepository.FindById(connection, transaction, id);
            if (held is null)
                return null;
            // A missing, null or non-string member keeps the stored value, while an empty string
            // replaces it. A client therefore cannot clear a field by sending null.
            held.FirstName = Text(user, "firstName") ?? held.FirstName;
            held.LastName = Text(user, "lastName") ?? held.LastName;
            held.NickName = Text(user, "nickName") ?? held.NickName;
            held.Gender = Text(user, "gender") ?? held.Gender;
            held.Language = Text(user, "language") ?? held.Language;
            held.ProfilePicturePath = Text(user, "profilePicturePath") ?? held.ProfilePicturePath;
            held.ThumbnailPicturePath = Text(user, "thumbnailPicturePath") ?? held.ThumbnailPicturePath;
            AccountChanges.UpdateProfile(connection, transaction, held);
            return held;
        });
        return account is null ? NotOwn() : Results.Json(new { user = AccountUserDto.From(account) }, JsonDefaults.Options);
    }

    private async Task<IResult> DestroyAsync(HttpContext context)
    {
        // Only the ownership check matters here, so the user object is discarded; the body must
        // still contain it with the caller's id.
        var (_, failure) = await UserMemberAsync(context);
        if (failure is not null)
            return failure;
        var id = Authenticator.GetCaller(context).AccountId!;
        await database.WriteAsync((connection, transaction) =>
        {
            AccountChanges.Close(connection, transaction, id);
            return true;
        });
        return Results.Json(new { }, JsonDefaults.Options);
    }

    private async Task<IResult> CreateSubscriptionAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        // Checks presence only: dates and duration are not parsed, so malformed text in them
        // passes this step.
        if (body.Root is not { ValueKind: JsonValueKind.Object } root || SubscriptionTexts.Any(k => body.String(k) is null))
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "A subscription needs user, effectiveDate, expirationDate, duration and type");
        if (OwnId(context, body.String("user")) is not { } id)
            return NotOwn();
        await database.WriteAsync((connection, transaction) =>
        {
            // The body is stored as its raw JSON text, so extra members are kept too. A missing
            // "active" counts as false.
            AccountChanges.AddSubscription(connection, transaction, id, root.GetRawText(), body.Bool("active") == true);
            return true;
        });
        return Results.Json(new { }, JsonDefaults.Options);
    }

    /// <summary>The "user" member of the body, which must name the caller's own account.</summary>
    private static async Task<(JsonElement User, IResult? Failure)> UserMemberAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return (default, body.Error);
        if (body.Member("user") is not { ValueKind: JsonValueKind.Object } user)
            return (default, JsonBody.Fail(StatusCodes.Status400BadRequest, "The body needs a \"user\" object"));
        // A numeric id such as 42 is treated as absent, which leads to the 404 below.
        var named = user.TryGetProperty("id", out var id) && id.ValueKind == JsonValueKind.String ? id.GetString() : null;
        return OwnId(context, named) is null ? (default, NotOwn()) : (user, null);
    }

    private static string? OwnId(HttpContext context, string? id)
    {
        var caller = Authenticator.GetCaller(context);
        // A fallback caller is refused even when the ids match. If both ids are null the
        // comparison holds, but the result is still null, so a missing id never passes.
        return !caller.IsFallback && caller.AccountId == id ? id : null;
    }

    private static string? Text(JsonElement user, string key) =>
        user.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// The same 404 answers a foreign id, a fallback caller and a vanished account, so the client
    /// cannot tell these cases apart.
    /// </summary>
    private static IResult NotOwn() => JsonBody.Fail(StatusCodes.Status404NotFound, "User not found");
}
