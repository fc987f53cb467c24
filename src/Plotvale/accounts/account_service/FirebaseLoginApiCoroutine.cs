/*
 * Builds the two federated sign-in requests and posts them through an IHttpClientCoroutine.
 * Register and Login differ only in their path; both take their body from the same helper and pass
 * the caller's response handler on to the client.
 */
using System.Collections;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Firebase;

namespace Plotvale.Scripts.Backend.Api.ApiCoroutine;

/// <summary>Registration and sign-in at the account service with a federated-identity user, as routines.</summary>
public sealed class FirebaseLoginApiCoroutine
{
    private readonly IHttpClientCoroutine _client;

    public FirebaseLoginApiCoroutine()
        : this(new HttpClientCoroutine())
    {
    }

    public FirebaseLoginApiCoroutine(IHttpClientCoroutine client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
    }

    /// <summary>
    /// As an iterator, this does nothing when merely called: the body is built and the request sent
    /// once a coroutine runner advances it.
    /// </summary>
    public IEnumerator Register(string firebaseUserID, string firebaseJwt, HandleResponse<ZrkUserSignInDto>? onResponse)
    {
        yield return _client.Post("/auth/firebase/register", Body(firebaseUserID, firebaseJwt), onResponse);
    }

    public IEnumerator Login(string firebaseUserID, string firebaseJwt, HandleResponse<ZrkUserSignInDto>? onResponse)
    {
        yield return _client.Post("/auth/firebase", Body(firebaseUserID, firebaseJwt), onResponse);
    }

    private static string Body(string? id, string? jwt)
    {
        // The token is registered as a secret before the request exists, so the log knows it ahead
        // of anything the client may write.
        Log.AddSecret(jwt);
        return UserRequests.Write(new FirebaseUserDto { Id = id ?? "", Jwt = jwt ?? "" });
    }
}
