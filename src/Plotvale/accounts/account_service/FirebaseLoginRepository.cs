using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Api.Authorizers;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Api.SerializationOptions;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

/// <summary>
/// Sends the federated-identity registration and sign-in to the account service of its own setting and
/// drops the answers; failures still reach the client's error event and log.
/// </summary>
public sealed class FirebaseLoginRepository : Behaviour
{
    private readonly FirebaseLoginApiCoroutine _firebaseLoginApi = new(
        new HttpClientCoroutine(new Uri(BuildSettings.Current.FederatedLoginAccountsUrl), new VorrelTokenAuthorizer(), new JsonSerializationOption()));

    public void Register(string firebaseUserID, string firebaseJwt) =>
        StartCoroutine(_firebaseLoginApi.Register(firebaseUserID, firebaseJwt, _ => { }));

    public void Login(string firebaseUserID, string firebaseJwt) =>
        StartCoroutine(_firebaseLoginApi.Login(firebaseUserID, firebaseJwt, _ => { }));
}
