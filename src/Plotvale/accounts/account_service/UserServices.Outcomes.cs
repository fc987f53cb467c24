/*
 * Turns the account service's answers into stored tokens and callbacks. Most calls pass through
 * RunAsync, which sends the request, lets ManageError deal with failures and gives good answers to
 * HandleSuccess. Find and reset-password have their own routines because their failure callbacks
 * need other data. All three paths share TryRefreshToken, which stores a fresh token and sends the
 * same request again with a higher refresh count. The stored token in Preferences is the state
 * that these paths share.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Plotvale.Engine;
using Plotvale.Scripts.Managers;

namespace VorrelModule;

public sealed partial class UserServices
{
    /// <summary>
    /// RunAsync looks a call up here before it knows the outcome, so a call sent through it needs
    /// an entry even if it succeeds. Find and reset-password write their own texts.
    /// </summary>
    private static readonly Dictionary<UserServicesCalls, string> FailTexts = new()
    {
        [UserServicesCalls.AuthCall] = "User Service - Auth fail. Error: ",
        [UserServicesCalls.CreateCall] = "User Service - Create fail. Error: ",
        [UserServicesCalls.UpdateCall] = "User Service - Update fail. Error: ",
        [UserServicesCalls.DeleteCall] = "User Service - Delete fail. Error: ",
        [UserServicesCalls.CreateSubscriptionCall] = "User Service - Create subscription fail. Error: ",
        [UserServicesCalls.HasActiveSubscriptionCall] = "User Service - Has active subscription fail. Error: ",
        [UserServicesCalls.CurrentSubscriptionCall] = "User Service - Current subscription fail. Error: ",
    };

    /// <summary>
    /// The refresh count travels with the request and not in a field, so calls running at the same
    /// time do not use up each other's refreshes.
    /// </summary>
    private async Task RunAsync(UserServicesCalls call, string url, byte[]? body, int refreshes)
    {
        var answer = await SendAsync(url, body);
        if (ManageError(call, FailTexts[call], answer, url, body, refreshes))
            return;
        try
        {
            // The success callback runs inside this try, so a subscriber that throws one of the
            // caught types is also reported as an unreadable answer, after its success callback
            // has begun.
            HandleSuccess(call, answer.Body);
        }
        catch (Exception ex) when (ex is FormatException or JsonException or InvalidOperationException)
        {
            // An answer the client cannot use is a failure of the call, not a silent end.
            Log.Error(FailTexts[call] + "unreadable answer (" + ex.Message + "): " + SecretRedaction.Redact(answer.Body));
            errorCallbacks[call]("Unreadable answer: " + ex.Message);
        }
    }

    /// <summary>True when the call failed; an expired token has then already been refreshed and the call resent, or the failure reported.</summary>
    private bool ManageError(UserServicesCalls call, string errorMessage, AccountAnswer answer, string url, byte[]? body, int refreshes)
    {
        // Only the error text decides: an empty one means success, and the caller goes on to read
        // the body.
        if (!answer.Failed)
            return false;
        if (VorrelManager.CheckExpiredToken(answer.Error))
        {
            // A true result means that the call is already on its way again, so nothing is
            // reported here; the repeated call will report its own outcome.
            if (TryRefreshToken(call, answer, url, body, refreshes, out var refreshError))
                return true;
            Log.Error(errorMessage + refreshError);
            // The caller receives the status line, while the reason why no refresh was possible
            // goes only to the log.
            errorCallbacks[call](answer.Error);
            return true;
        }
        Log.Error(errorMessage + SecretRedaction.Redact(answer.Body));
        // The manager looks at the status before the caller's callback runs, so any reaction to a
        // refused authorization comes first.
        VorrelManager.Instance?.CheckUnauthorized(answer.Error);
        errorCallbacks[call](answer.Error);
        return true;
    }

    /// <summary>Stores the fresh token of a 440 answer and sends the call again; false with the reason when it cannot.</summary>
    private bool TryRefreshToken(UserServicesCalls call, AccountAnswer answer, string url, byte[]? body, int refreshes, out string error)
    {
        var json = AccountJson.ParseObject(answer.Body);
        // A body that is no JSON object and one without a token are treated alike: there is
        // nothing to retry with.
        var token = json is null ? null : AccountJson.Text(json, "token");
        if (string.IsNullOrEmpty(token))
        {
            error = "the expired-token answer carries no token";
            return false;
        }
        // Stops an endless exchange when each fresh token is again refused. With a limit of 2,
        // counts 0 and 1 resend, and an expired answer at count 2 fails.
        if (refreshes >= MaxTokenRefreshes)
        {
            error = $"the token expired again after {MaxTokenRefreshes} refreshes";
            return false;
        }
        // The token is registered as a secret before the next line logs the body that contains it.
        Log.AddSecret(token);
        Log.Info("* Updating expired token " + SecretRedaction.Redact(answer.Body));
        Preferences.SetString(VorrelManager.TOKEN_PREFS_KEY, token);
        Preferences.Save();
        // The token is stored before the resend. The resend is not awaited, so this method returns
        // true while the repeated call is still running.
        _ = autoCalls[call](url, body, refreshes + 1);
        error = "";
        return true;
    }

    private void HandleSuccess(UserServicesCalls call, string text)
    {
        switch (call)
        {
            case UserServicesCalls.AuthCall:
                AuthSucceeded(text);
                break;
            case UserServicesCalls.CreateCall:
                CreateSucceeded(text);
                break;
            case UserServicesCalls.UpdateCall:
                // The user must sit under "user"; a missing or unreadable one throws before the
                // callback, and RunAsync reports the call as failed.
                var updated = User.CreateUserFromJson(UserMember(Object(text)));
                Log.Info("User Service - Update success.");
                onUpdateSuccessfull?.Invoke(updated);
                break;
            // A deletion is judged by the status alone, as is creating a subscription: their
            // bodies are not read, so an empty one is fine.
            case UserServicesCalls.DeleteCall:
                Log.Info("User Service - Delete success.");
                onDeleteSuccessfull?.Invoke();
                break;
            case UserServicesCalls.CreateSubscriptionCall:
                Log.Info("User Service - Create subscription success.");
                onCreateSubscriptionSuccess?.Invoke();
                break;
            case UserServicesCalls.HasActiveSubscriptionCall:
                // The flag is required here, since it is the whole answer; inside a user record
                // its absence is allowed.
                var active = User.ParseFlag(Object(text), "hasActiveSubscription") ?? throw new FormatException("no \"hasActiveSubscription\"");
                Log.Info("User Service - Has active subscription success.");
                onHasActiveSubscriptionSuccess?.Invoke(active);
                break;
            case UserServicesCalls.CurrentSubscriptionCall:
                var array = JsonNode.Parse(text) as JsonArray ?? throw new FormatException("the answer is no JSON array");
                // ToList reads all elements at once, so a single bad subscription fails the whole
                // call before the callback sees any of them. An empty array gives an empty list.
                var list = array.Select(e => Subscription.CreateSubscriptionFromJson(e as JsonObject ?? throw new FormatException("a subscription is no object"))).ToList();
                Log.Info("User Service - Current subscription success.");
                onCurrentSubscriptionSuccess?.Invoke(list);
                break;
        }
    }

    private void AuthSucceeded(string text)
    {
        Log.Info("+ Login JSON: " + SecretRedaction.Redact(text));
        var json = Object(text);
        var user = User.CreateUserFromJson(UserMember(json));
        // Flags and roles beside the user override those inside it, but only when present, so an
        // answer without them keeps what the user record said.
        if (User.ParseFlag(json, "hasActiveSubscription") is { } active)
            user.hasActiveSubscription = active;
        if (User.ReadRoles(json) is { } roles)
            user.oldPremiumUserRoles = roles;
        // The last step that can reject the answer comes before the first write, so an unusable
        // answer leaves the stored token and id as they were.
        var token = Token(json);
        Log.Info("** Setting TOKEN_PREFS_KEY **");
        Preferences.SetString(VorrelManager.TOKEN_PREFS_KEY, token);
        Preferences.SetString(VorrelManager.FirebaseIdKey, user.firebaseId ?? "");
        Preferences.Save();
        Log.Info("<color=#99FF00>User Service - Auth success.</color>");
        // The callback runs after saving, so a subscriber already finds the new token in
        // Preferences. A missing code is passed as an empty text.
        onAuthSuccessfull?.Invoke(user, AccountJson.Text(json, "code") ?? "");
    }

    private void CreateSucceeded(string text)
    {
        var json = Object(text);
        var user = User.CreateUserFromJson(UserMember(json));
        // Read before anything is stored, as in a sign-in. Unlike a sign-in, creation stores only
        // the token and leaves the stored Firebase id unchanged.
        var token = Token(json);
        Log.Info("User Service - Create success: " + user.id);
        Log.Info("** Setting TOKEN_PREFS_KEY **");
        Preferences.SetString(VorrelManager.TOKEN_PREFS_KEY, token);
        Preferences.Save();
        onCreateSuccessfull?.Invoke(user, AccountJson.Text(json, "code") ?? "");
    }

    private async Task FindCallAsync(string url, string? id, int refreshes)
    {
        var answer = await SendAsync(url, null);
        if (!answer.Failed)
        {
            Log.Info("User Service - Find success.");
            // Without a subscriber the body is not parsed, so an unreadable answer then goes
            // unnoticed.
            if (onFindSuccessfull is null)
                return;
            try
            {
                // The whole answer is the user here, with no "user" member around it.
                onFindSuccessfull.Invoke(User.CreateUserFromJson(Object(answer.Body)));
            }
            catch (Exception ex) when (ex is FormatException or JsonException)
            {
                Log.Error("User Service - Find fail. Error: unreadable answer (" + ex.Message + ")");
                onFindFail?.Invoke("Unreadable answer: " + ex.Message, id);
            }
            return;
        }
        // The refresh is tried only for an expired token. If it cannot be done, the call falls
        // through to the ordinary failure, with the original status line and the id that was
        // searched for.
        if (VorrelManager.CheckExpiredToken(answer.Error)
            && TryRefreshToken(UserServicesCalls.FindCall, answer, url, null, refreshes, out _))
            return;
        Log.Error("User Service - Find fail. Error: " + answer.Error);
        onFindFail?.Invoke(answer.Error, id);
    }

    private async Task ResetPasswordCallAsync(string url, byte[]? body, int refreshes)
    {
        var answer = await SendAsync(url, body);
        if (!answer.Failed)
        {
            Log.Info("User Service - Reset password success.");
            var json = AccountJson.ParseObject(answer.Body);
            // A success is not undone by its body: when that is no JSON object or has no "msg",
            // the message is simply empty.
            onResetPasswordSuccess?.Invoke(json is null ? "" : AccountJson.Text(json, "msg") ?? "");
            return;
        }
        if (VorrelManager.CheckExpiredToken(answer.Error)
            && TryRefreshToken(UserServicesCalls.ResetPasswordCall, answer, url, body, refreshes, out _))
            return;
        Log.Error("User Service - Reset password fail. Error: " + answer.Error);
        // The panel maps the body's code; without one (no answer at all) the status line is all there is.
        var failure = AccountJson.ParseObject(answer.Body);
        onResetPasswordFail?.Invoke((failure is null ? null : AccountJson.Text(failure, "code")) ?? answer.Error);
    }

    /// <summary>
    /// Malformed JSON and JSON of another kind both end as a FormatException, because ParseObject
    /// returns null for either.
    /// </summary>
    private static JsonObject Object(string text) =>
        AccountJson.ParseObject(text) ?? throw new FormatException("the answer is no JSON object");

    private static JsonObject UserMember(JsonObject json) =>
        json["user"] as JsonObject ?? throw new FormatException("the answer has no \"user\"");

    // A sign-in without a token would leave the device without an account, so it is no success.
    private static string Token(JsonObject json)
    {
        var token = AccountJson.Text(json, "token");
        if (string.IsNullOrEmpty(token))
            throw new FormatException("the answer has no \"token\"");
        // Registered as soon as it is read, before the callers log anything further or store the
        // token.
        Log.AddSecret(token);
        return token;
    }
}
