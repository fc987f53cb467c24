using System.Text;
using System.Text.Json.Nodes;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;

namespace VorrelModule;

/// <summary>
/// The account-service calls. Each starts at once and reports through its events, on the thread that
/// started it (the frame thread in the game). An expired token (440) is replaced by the fresh one of the
/// answer and the call is sent again, at most <see cref="MaxTokenRefreshes"/> times in a row.
/// </summary>
public sealed partial class UserServices
{
    public const string AuthServiceResource = "/auth/";
    public const string AuthFacebookServiceResource = "/auth/facebook/register";
    public const string AuthFirebaseProvider = "/auth/firebase";
    public const string CreateServiceResource = "/user/create/";
    public const string UpdateServiceResource = "/user/update/";
    public const string DeleteServiceResource = "/user/destroy/";
    public const string FindServiceResource = "/user/";
    public const string ResetServiceResource = "/user/resetpassword";
    public const string CreateSubscriptionResource = "/subscription/create";
    public const string HasActiveSubscriptionResource = "/user/hasactivesubscription?userId=";
    public const string CurrentSubscriptionResource = "/user/currentsubscriptions?userId=";

    /// <summary>Beyond this many fresh tokens in a row the call reports a failure instead of looping.</summary>
    public const int MaxTokenRefreshes = 3;

    private readonly Dictionary<UserServicesCalls, Func<string, byte[]?, int, Task>> autoCalls;
    private readonly Dictionary<UserServicesCalls, Action<string>> errorCallbacks;

    public UserServices()
    {
        SecretRedaction.Register();
        autoCalls = new()
        {
            [UserServicesCalls.AuthCall] = (url, body, tries) => RunAsync(UserServicesCalls.AuthCall, url, body, tries),
            [UserServicesCalls.CreateCall] = (url, body, tries) => RunAsync(UserServicesCalls.CreateCall, url, body, tries),
            [UserServicesCalls.UpdateCall] = (url, body, tries) => RunAsync(UserServicesCalls.UpdateCall, url, body, tries),
            [UserServicesCalls.DeleteCall] = (url, body, tries) => RunAsync(UserServicesCalls.DeleteCall, url, body, tries),
            [UserServicesCalls.FindCall] = (url, body, tries) => FindCallAsync(url, null, tries),
            [UserServicesCalls.ResetPasswordCall] = ResetPasswordCallAsync,
            [UserServicesCalls.CreateSubscriptionCall] = (url, body, tries) => RunAsync(UserServicesCalls.CreateSubscriptionCall, url, body, tries),
            [UserServicesCalls.HasActiveSubscriptionCall] = (url, body, tries) => RunAsync(UserServicesCalls.HasActiveSubscriptionCall, url, body, tries),
            [UserServicesCalls.CurrentSubscriptionCall] = (url, body, tries) => RunAsync(UserServicesCalls.CurrentSubscriptionCall, url, body, tries),
        };
        errorCallbacks = new()
        {
            [UserServicesCalls.AuthCall] = e => onAuthFail?.Invoke(e),
            [UserServicesCalls.CreateCall] = e => onCreateFail?.Invoke(e),
            [UserServicesCalls.UpdateCall] = e => onUpdateFail?.Invoke(e),
            [UserServicesCalls.DeleteCall] = e => onDeleteFail?.Invoke(e),
            [UserServicesCalls.FindCall] = e => onFindFail?.Invoke(e, null),
            [UserServicesCalls.ResetPasswordCall] = e => onResetPasswordFail?.Invoke(e),
            [UserServicesCalls.CreateSubscriptionCall] = e => onCreateSubscriptionFail?.Invoke(e),
            [UserServicesCalls.HasActiveSubscriptionCall] = e => onHasActiveSubscriptionFail?.Invoke(e),
            [UserServicesCalls.CurrentSubscriptionCall] = e => onCurrentSubscriptionFail?.Invoke(e),
        };
    }

    public event OnAuthSuccess? onAuthSuccessfull;
    public event OnAuthFail? onAuthFail;
    public event OnCreateSuccess? onCreateSuccessfull;
    public event OnCreateFail? onCreateFail;
    public event OnUpdateSuccess? onUpdateSuccessfull;
    public event OnUpdateFail? onUpdateFail;
    public event OnDeleteSuccess? onDeleteSuccessfull;
    public event OnDeleteFail? onDeleteFail;
    public event OnFindSuccess? onFindSuccessfull;
    public event OnFindFail? onFindFail;
    public event OnResetPasswordFail? onResetPasswordFail;
    public event OnResetPasswordSuccess? onResetPasswordSuccess;
    public event OnCreateSubscriptionFail? onCreateSubscriptionFail;
    public event OnCreateSubscriptionSuccess? onCreateSubscriptionSuccess;
    public event OnHasActiveSubscriptionFail? onHasActiveSubscriptionFail;
    public event OnHasActiveSubscriptionSuccess? onHasActiveSubscriptionSuccess;
    public event OnCurrentSubscriptionFail? onCurrentSubscriptionFail;
    public event OnCurrentSubscriptionSuccess? onCurrentSubscriptionSuccess;

    public void Auth(string email, string password) =>
        Start(UserServicesCalls.AuthCall, AuthServiceResource, new JsonObject { ["email"] = email, ["password"] = password });

    public void AuthFacebook(string fbId, string fbAccessToken, string email, string nickName)
    {
        var picture = BuildSettings.Current.SocialGraphUrl + "/" + Uri.EscapeDataString(fbId ?? "") + "/picture";
        var body = new JsonObject
        {
            ["fb_id"] = fbId,
            ["fb_access_token"] = fbAccessToken,
            ["email"] = email,
            ["role"] = "Player",
            ["profilePicturePath"] = picture + "?width=179&height=222",
            ["thumbnailPicturePath"] = picture + "?width=80&height=80",
            ["nickName"] = nickName,
            ["ipAddress"] = "",
        };
        Log.AddSecret(fbAccessToken);
        Log.Info("Auth Facebook: " + SecretRedaction.Redact(body.ToJsonString(AccountJson.WriteOptions)));
        Start(UserServicesCalls.AuthCall, AuthFacebookServiceResource, body);
    }

    public void AuthFirebase(string firebaseUserId, string jsonWebToken)
    {
        Log.AddSecret(jsonWebToken);
        Start(UserServicesCalls.AuthCall, AuthFirebaseProvider, new JsonObject { ["uid"] = firebaseUserId, ["idToken"] = jsonWebToken });
    }

    public void CreateUser(User user) => Start(UserServicesCalls.CreateCall, CreateServiceResource, User.ConvertUserToJson(user));

    public void UpdateUser(User user) =>
        Start(UserServicesCalls.UpdateCall, UpdateServiceResource, new JsonObject { ["user"] = User.ConvertUserToJson(user) });

    public void DeleteUser(User user) =>
        Start(UserServicesCalls.DeleteCall, DeleteServiceResource, new JsonObject { ["user"] = User.ConvertUserToJson(user) });

    // Ids are escaped so that no id can change the path or the query.
    public void FindUser(string id) => _ = FindCallAsync(Url(FindServiceResource + Uri.EscapeDataString(id ?? "")), id, 0);

    public void ResetPassword(string email) =>
        Start(UserServicesCalls.ResetPasswordCall, ResetServiceResource, new JsonObject { ["email"] = email });

    public void CreateSubscription(Subscription subscription) =>
        Start(UserServicesCalls.CreateSubscriptionCall, CreateSubscriptionResource, Subscription.ConvertSubscriptionToJson(subscription));

    public void HasActiveSubscription(string id) =>
        _ = autoCalls[UserServicesCalls.HasActiveSubscriptionCall](Url(HasActiveSubscriptionResource + Uri.EscapeDataString(id ?? "")), null, 0);

    public void CurrentSubscription(string id) =>
        _ = autoCalls[UserServicesCalls.CurrentSubscriptionCall](Url(CurrentSubscriptionResource + Uri.EscapeDataString(id ?? "")), null, 0);

    private void Start(UserServicesCalls call, string resource, JsonObject body)
    {
        if (body["password"] is JsonValue password && password.TryGetValue<string>(out var secret))
            Log.AddSecret(secret);
        _ = autoCalls[call](Url(resource), AccountJson.ToBytes(body), 0);
    }

    /// <summary>The account service's base address text directly followed by the path.</summary>
    private static string Url(string resource) => Params.BaseZRKURL.OriginalString + resource;

    private static async Task<AccountAnswer> SendAsync(string url, byte[]? body)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, url);
            request.Content = new ByteArrayContent(body ?? []);
            foreach (var (name, value) in VorrelManager.GetHeaders())
            {
                if (!request.Headers.TryAddWithoutValidation(name, value))
                    request.Content.Headers.TryAddWithoutValidation(name, value);
            }
            // Continues on the caller's thread: events are raised on the frame thread that started the call.
            var answer = await BackendTransport.SendAsync(request, CancellationToken.None);
            var error = answer.IsSuccess ? "" : $"HTTP/1.1 {answer.Status} {answer.Reason}";
            return new AccountAnswer(answer.Status, error, answer.Text);
        }
        catch (Exception ex) when (ex is HttpRequestException or OperationCanceledException or InvalidOperationException or UriFormatException)
        {
            return new AccountAnswer(0, ex.Message.Length > 0 ? ex.Message : ex.GetType().Name, "");
        }
    }

    private static string BodyText(byte[]? body) => body is null ? "" : Encoding.UTF8.GetString(body);
}
