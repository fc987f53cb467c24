/*
 * Serves the account routes of the local backend: sign-in, account creation, password reset,
 * lookup by id and federated sign-in. Each call first passes the group filter RefreshingAuth,
 * which authenticates it, answers an expired token with a fresh one, and otherwise stores the
 * caller in HttpContext.Items before the handler runs. Handlers that read a body return its parse
 * error at once, then validate, then touch storage. The password, creation and federated paths end
 * alike: a token is issued inside a database write and returned with the user in an
 * AccountSignInDto.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Plotvale.LocalBackend.Dto;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Security;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Accounts;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>The account service: every call a POST, a bearer token or the Basic fallback, 440 with a fresh token once a token has expired.</summary>
internal sealed class AccountServiceEndpoints(Database database, Authenticator authenticator, TokenService tokens, SignInThrottle throttle, TimeProvider clock, IdentityTokens identityTokens)
{
    /// <summary>
    /// Sent instead of the handler's answer, so the requested work has not been done: the client
    /// has to repeat the call with the token from the body.
    /// </summary>
    public const int ExpiredTokenStatus = 440;

    public void Map(IEndpointRouteBuilder app)
    {
        var group = app.MapGroup(RolePaths.Accounts);
        // The filter covers the whole group, the sign-in routes and the profile endpoints
        // included, so a handler mapped here can count on a caller being set.
        group.AddEndpointFilterFactory((_, next) => RefreshingAuth(next));
        group.MapPost("/auth/", (Delegate)SignInAsync);
        group.MapPost("/user/create/", (Delegate)CreateAsync);
        group.MapPost("/user/resetpassword", (Delegate)ResetPasswordAsync);
        group.MapPost("/user/{id}", Find);
        new AccountProfileEndpoints(database).Map(group);
        group.MapPost("/auth/firebase", (Delegate)FederatedSignInAsync);
        // Only the loopback sign-in page's identity tokens can be verified here; refusing beats signing in on an unchecked id.
        group.MapPost("/auth/facebook/register", (Delegate)FacebookSignInAsync);
        group.MapPost("/auth/firebase/register", NotAvailable);
    }

    /// <summary>
    /// Yields one of three outcomes: 401 without a usable caller, 440 with a new token for an
    /// expired one, or the handler's own result. The order matters, since the token has to be
    /// replaced before anything acts for its account.
    /// </summary>
    private EndpointFilterDelegate RefreshingAuth(EndpointFilterDelegate next) => async context =>
    {
        var http = context.HttpContext;
        var caller = authenticator.Authenticate(http);
        if (caller is null)
            return AuthFilters.Unauthorized();
        if (caller.TokenExpired)
        {
            // The null-forgiving marks rest on an expired caller carrying both a token hash and an
            // account id. A null result means nothing was replaced, which leads to the second
            // authentication below.
            var fresh = await database.WriteAsync((connection, transaction) =>
                tokens.Replace(connection, transaction, caller.TokenHash!, caller.AccountId!));
            if (fresh is not null)
                return Results.Json(new TokenDto(fresh), JsonDefaults.Options, statusCode: ExpiredTokenStatus);
            // A parallel call replaced it a moment ago: through the grace the old token still serves.
            caller = authenticator.Authenticate(http);
            if (caller is null || caller.TokenExpired)
                return AuthFilters.Unauthorized();
        }
        // Has to happen before next runs: Find asks Authenticator.GetCaller for the caller to
        // decide whose account may be read.
        http.Items[Authenticator.CallerItem] = caller;
        return await next(context);
    };

    private async Task<IResult> SignInAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        var email = body.String("email");
        var password = body.String("password");
        // A password made only of spaces passes this check and goes on to be verified, while an
        // e-mail of only spaces is refused.
        if (string.IsNullOrWhiteSpace(email) || string.IsNullOrEmpty(password))
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "email and password are required");

        var address = context.Connection.RemoteIpAddress?.ToString();
        // Asked before the account is read or a hash computed, so a throttled call costs neither
        // and gets the same answer whether or not its password is right.
        var wait = throttle.RetryAfter(email, address);
        if (wait > TimeSpan.Zero)
        {
            // Refused unchecked, so waiting is the only way on.
            var seconds = (int)Math.Ceiling(wait.TotalSeconds);
            // Rounded up so that a client obeying the header does not return early: a wait of 2.1
            // s is announced as 3, and 0.4 s as 1 rather than 0.
            context.Response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
            return JsonBody.Fail(StatusCodes.Status429TooManyRequests, $"Too many failed sign-ins; try again in {seconds} s");
        }

        // Trimmed because CreateAsync stores e-mails trimmed; without it a stray space would hide
        // an existing account.
        var account = database.Read(connection => AccountRepository.FindByEmail(connection, null, email.Trim()));
        // An unknown e-mail is checked against a dummy hash: it costs what a wrong password costs.
        if (!PasswordHasher.Verify(password, account?.PasswordHash) || account is null)
        {
            // Unknown e-mail and wrong password are counted and answered alike, so the reply does
            // not tell which of the two it was.
            throttle.Failed(email, address);
            return JsonBody.Fail(StatusCodes.Status401Unauthorized, "Wrong e-mail or password");
        }
        throttle.Succeeded(email);

        var token = await database.WriteAsync((connection, transaction) => tokens.Issue(connection, transaction, account.Id));
        return Results.Json(new AccountSignInDto(AccountUserDto.From(account), token, "200", false), JsonDefaults.Options);
    }

    // No account for an address mail could never reach: the whole text one mailbox, its host with a dot.
    private static bool IsMailbox([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? email) =>
        email is { Length: > 0 and <= 254 } && System.Net.Mail.MailAddress.TryCreate(email, out var parsed) &&
        parsed.Address == email && parsed.DisplayName.Length == 0 && parsed.Host.Contains('.') && !parsed.Host.EndsWith('.');

    private async Task<IResult> CreateAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        var email = body.String("email")?.Trim();
        var password = body.String("password");
        if (!IsMailbox(email) || string.IsNullOrEmpty(password))
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "A valid email and a password are required");

        // Built, password hash included, before the write begins, so the hashing does not lengthen
        // the transaction. Optional texts missing from the body become empty strings, not nulls.
        var account = new AccountRecord
        {
            Id = Ids.NewId(),
            Kind = AccountRecord.EmailKind,
            Email = email,
            PasswordHash = PasswordHasher.Hash(password),
            FirstName = body.String("firstName") ?? "",
            LastName = body.String("lastName") ?? "",
            NickName = body.String("nickName") ?? "",
            Gender = body.String("gender") ?? "",
            Type = body.String("type") ?? "",
            Language = body.String("language") ?? "",
            ProfilePicturePath = body.String("profilePicturePath") ?? "",
            ThumbnailPicturePath = body.String("thumbnailPicturePath") ?? "",
            CreatedAt = clock.GetUtcNow(),
        };

        // Lookup, insert and token issue share one transaction. With the lookup outside it, two
        // parallel calls could both find the e-mail free and both insert it. A null token is the
        // signal for the 409 below.
        var token = await database.WriteAsync((connection, transaction) =>
        {
            if (AccountRepository.FindByEmail(connection, transaction, email) is not null)
                return null;
            AccountRepository.Insert(connection, transaction, account);
            return tokens.Issue(connection, transaction, account.Id);
        });
        if (token is null)
            return JsonBody.Fail(StatusCodes.Status409Conflict, "An account with this e-mail exists");
        return Results.Json(new AccountSignInDto(AccountUserDto.From(account), token, "200", false), JsonDefaults.Options);
    }

    /// <summary>
    /// Checks only that an e-mail was given: a blank or missing one gets 400 with code "300", and
    /// no account is looked up or changed.
    /// </summary>
    private static async Task<IResult> ResetPasswordAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        if (string.IsNullOrWhiteSpace(body.String("email")))
            return Results.Json(new { code = "300" }, JsonDefaults.Options, statusCode: StatusCodes.Status400BadRequest);
        // No mail leaves this machine; the answer does not tell whether the account exists.
        return Results.Json(new { msg = "If the account exists, a mail has been sent" }, JsonDefaults.Options);
    }

    private IResult Find(HttpContext context, string id)
    {
        var caller = Authenticator.GetCaller(context);
        // Callers can read only their own account, and the fallback caller none. Someone else's id
        // gets the same 404 as an unknown one, so the answer does not reveal which ids exist.
        if (caller.IsFallback || caller.AccountId != id)
            return JsonBody.Fail(StatusCodes.Status404NotFound, "User not found");
        var account = database.Read(connection => AccountRepository.FindById(connection, null, id));
        return account is null
            ? JsonBody.Fail(StatusCodes.Status404NotFound, "User not found")
            : Results.Json(AccountUserDto.From(account), JsonDefaults.Options);
    }

    /// <summary>Signs in (creating the account on first use) with an identity token of the sign-in page whose subject is the uid.</summary>
    private async Task<IResult> FederatedSignInAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        var uid = body.String("uid");
        var claims = identityTokens.Verify(body.String("idToken"));
        // The uid from the body serves only as a cross-check: the account is chosen by the
        // verified subject, so a valid token sent with another uid is refused.
        if (claims is null || string.IsNullOrEmpty(uid) || claims.Subject != uid)
            return JsonBody.Fail(StatusCodes.Status401Unauthorized, "The identity token is not valid");
        return await SignInFederatedAsync(claims);
    }

    /// <summary>The social network's sign-in: its access token must be the sign-in page's, issued to the same id.</summary>
    private async Task<IResult> FacebookSignInAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        var fbId = body.String("fb_id");
        var claims = identityTokens.Verify(body.String("fb_access_token"));
        // Besides matching the verified subject, the id must carry the prefix in exactly this
        // case: "facebook-42" can pass, while "Facebook-42" or "other-42" is refused even when the
        // token's subject is the same.
        if (claims is null || string.IsNullOrEmpty(fbId) || claims.Subject != fbId || !fbId.StartsWith("facebook-", StringComparison.Ordinal))
            return JsonBody.Fail(StatusCodes.Status401Unauthorized, "The access token is not valid");
        return await SignInFederatedAsync(claims);
    }

    /// <summary>
    /// Shared end of both federated routes, which must have verified the claims already. It finds
    /// the account linked to the subject or creates and links one, then issues a token, all in one
    /// transaction so that parallel first sign-ins do not each add an account.
    /// </summary>
    private async Task<IResult> SignInFederatedAsync(IdentityClaims claims)
    {
        // The text before the first hyphen: "facebook-42" gives "facebook". A subject without a
        // hyphen is used whole.
        var provider = claims.Subject.Split('-')[0];
        var (account, token) = await database.WriteAsync((connection, transaction) =>
        {
            var id = FederatedIdentityRepository.FindAccount(connection, transaction, claims.Subject);
            // Stays null both when no link exists and when the linked account cannot be found;
            // either way a new account is created.
            var found = id is null ? null : AccountRepository.FindById(connection, transaction, id);
            if (found is null)
            {
                // No e-mail on the account: it must not collide with, or take over, an e-mail account.
                found = new AccountRecord
                {
                    Id = Ids.NewId(),
                    Kind = AccountRecord.FederatedKind,
                    FirstName = claims.Name,
                    NickName = claims.Name,
                    Type = "Player",
                    CreatedAt = clock.GetUtcNow(),
                };
                // The account goes in before the link, because the link names its id.
                AccountRepository.Insert(connection, transaction, found);
                FederatedIdentityRepository.Link(connection, transaction, claims.Subject, provider, found.Id, clock.GetUtcNow());
            }
            return (found, tokens.Issue(connection, transaction, found.Id));
        });
        var user = AccountUserDto.From(account);
        // Copied field by field because two values come from the claims and not from the stored
        // account: the e-mail, which is returned but not saved, and the subject in the
        // credentials.
        return Results.Json(new AccountSignInDto(new AccountUserDto
        {
            Id = user.Id, FirstName = user.FirstName, LastName = user.LastName, Type = user.Type, NickName = user.NickName,
            Gender = user.Gender, ProfilePicturePath = user.ProfilePicturePath, ThumbnailPicturePath = user.ThumbnailPicturePath,
            Language = user.Language, Email = claims.Email, FirebaseCredentials = new FirebaseCredentialsDto(claims.Subject),
        }, token, "200", false), JsonDefaults.Options);
    }

    private static IResult NotAvailable() =>
        JsonBody.Fail(StatusCodes.Status501NotImplemented, "Social and federated sign-in are not available on the local backend");
}
