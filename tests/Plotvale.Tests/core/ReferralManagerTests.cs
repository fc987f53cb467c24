/*
 * Checks how ReferralManager picks up the player who sent an invite link. The manager waits frame
 * by frame until the invites service is ready, then registers a listener, and valid ids arriving
 * there are stored in Preferences under PrefsKey. The fake service lets a test choose the moment
 * of readiness and call the listener itself, while the malformed ids go straight to
 * HandleReferralData.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.UI.FreeGold.Referred;

namespace Plotvale.Tests.Core;

public sealed class ReferralManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly FakeInvites _invites = new();
    private readonly ReferralManager _manager;

    public ReferralManagerTests()
    {
        _manager = new GameObject("referrals").AddComponent<ReferralManager>();
        _manager.Sdk = _invites;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A null referrer leaves the key out altogether, while an empty string keeps the key with an
    /// empty value; the two are treated differently below.
    /// </summary>
    private static ReferralData Link(string? referrer) =>
        new(referrer is null ? new Dictionary<string, string>() : new Dictionary<string, string> { ["referralUserId"] = referrer });

    [Fact]
    public void Listens_once_the_service_is_ready_and_keeps_the_latest_referrer()
    {
        _host.StepFrames(3);
        Assert.Null(_invites.Listener);

        // Until this turns true no listener may be registered, however many frames pass.
        _invites.IsInitialized = true;
        _host.StepFrames(2);
        _invites.Listener!(Link("65a1f0c2b4e9d8a7c6b5f4e3"));
        // Upper-case hex digits are accepted and stored as they came, and the later link replaces
        // the earlier one.
        _invites.Listener!(Link("65A1F0C2B4E9D8A7C6B5F4E4"));

        Assert.Equal("65A1F0C2B4E9D8A7C6B5F4E4", Preferences.GetString(ReferralManager.PrefsKey));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("65a1f0c2b4e9d8a7c6b5f4e")]
    [InlineData("65a1f0c2b4e9d8a7c6b5f4e3a")]
    [InlineData("65a1f0c2b4e9d8a7c6b5f4eg")]
    [InlineData("../../65a1f0c2b4e9d8a7c6b")]
    public void A_link_without_a_player_id_keeps_what_was_stored(string? referrer)
    {
        Preferences.SetString(ReferralManager.PrefsKey, "65a1f0c2b4e9d8a7c6b5f4e3");
        using var warnings = new LogCapture(LogLevel.Warning);

        _manager.HandleReferralData(Link(referrer));

        Assert.Equal("65a1f0c2b4e9d8a7c6b5f4e3", Preferences.GetString(ReferralManager.PrefsKey));
        // A link without a referrer is ordinary and stays silent; one with a malformed referrer
        // logs a single warning.
        Assert.Equal(referrer is null ? 0 : 1, warnings.Messages.Count);
    }

    private sealed class FakeInvites : IInvitesAndReferrals
    {
        public bool IsInitialized { get; set; }
        public Action<ReferralData>? Listener { get; private set; }
        public void SetReferralListener(Action<ReferralData> listener) => Listener = listener;
        public string InviteLink(IReadOnlyDictionary<string, string> linkParameters) => "";
        public void ShowInviteView(IReadOnlyDictionary<string, string> linkParameters) { }
    }
}
