using Plotvale.Engine;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Settings.Logout;

/// <summary>
/// The log-out warning in the words that fit the account: a guest's game is lost, while an e-mail account
/// signs in again with its address and password.
/// </summary>
public sealed class LogOutWarningText : Behaviour
{
    public const string GuestKey = "logout_connect_txt";
    public const string EmailKey = "logout_email_txt";

    public static string KeyFor(GameData? data) => data is { Email.Length: > 0 } ? EmailKey : GuestKey;

    protected override void Start() => GetComponent<LocalizedText>()?.ChangeKey(KeyFor(GameData.Instance));
}
