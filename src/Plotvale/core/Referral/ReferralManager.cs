using System.Collections;
using Plotvale.Engine;
using Plotvale.Scripts.Core.Utilities;

namespace Plotvale.Scripts.UI.FreeGold.Referred;

/// <summary>
/// Remembers who invited the player, for the start flow and the referred-player window. The id comes
/// from a link anyone can craft, so only the shape of a backend player id (24 hexadecimal characters) is kept.
/// </summary>
public class ReferralManager : Behaviour
{
    public const string ReferralParameter = "referralUserId";

    public static string PrefsKey => "Referral";

    /// <summary>The platform's invites service; the desktop one never delivers.</summary>
    public IInvitesAndReferrals Sdk { get; set; } = DesktopInvitesAndReferrals.Shared;

    protected override void Start() => StartCoroutine(WaitForSdk());

    public void HandleReferralData(ReferralData referralData)
    {
        if (referralData?.LinkParameters is null || !referralData.LinkParameters.TryGetValue(ReferralParameter, out var referrer))
            return;
        if (!LooksLikePlayerId(referrer))
        {
            Log.Warning($"Referral link dropped: its \"{ReferralParameter}\" is not a player id ({referrer?.Length ?? 0} characters).");
            return;
        }
        Preferences.SetString(PrefsKey, referrer);
    }

    public static bool LooksLikePlayerId(string? id) => EntityIds.IsValid(id);

    private IEnumerator WaitForSdk()
    {
        yield return new WaitUntil(() => Sdk.IsInitialized);
        Sdk.SetReferralListener(HandleReferralData);
    }
}
