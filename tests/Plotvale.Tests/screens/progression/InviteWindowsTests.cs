/*
 * Follows an invitation link from its making to its use: DesktopInvitesAndReferrals builds it from
 * the configured address, the invite window shows and copies it, and ReferralManager stores the
 * player id from a link given at start. Settings reach the service through a delegate, so each
 * case supplies its own without touching shared settings. Two small doubles at the end stand for a
 * service that is not ready and for the older view, and count what is called on them.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Shops.Invites;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.FreeGold.Referred;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>The invitation link: made from the configured address, handed over on the clipboard, read back at a start.</summary>
public sealed class InviteWindowsTests : IDisposable
{
    /// <summary>
    /// Has the form the link test accepts as a player id, unlike the path-like value in its second
    /// case.
    /// </summary>
    private const string Me = "65a1f0c2b4e9d8a7c6b5f4e3";
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = true });
    private readonly BuildSettings _settings = new() { InviteUrl = "https://invite.example.test/join" };

    public InviteWindowsTests()
    {
        LocalizationManager.Reset();
        Text.DefaultLanguage = null;
        FontsLoader.MarkAvailable();
        LocalizationManager.Instance.LoadLocalization();
    }

    public void Dispose()
    {
        // Removes the id a link test may have stored, before the host goes away.
        Preferences.DeleteKey(ReferralManager.PrefsKey);
        LocalizationManager.Reset();
        FontsLoader.Reset();
        Text.DefaultLanguage = null;
        _host.Dispose();
    }

    [Fact]
    public void The_invite_window_shows_the_link_and_copy_puts_it_on_the_clipboard()
    {
        var ui = UiRoot.Create(UiRoot.DefaultWindows());
        _host.Step();
        var sdk = new DesktopInvitesAndReferrals(() => _settings);
        ui.UIManager.OpenWindow<IInviteFriendPresenter>(InviteWindowTemplates.InviteFriend, new InviteFriendPresenter(Me, sdk));
        _host.StepSeconds(1.0);
        var window = Assert.Single(EngineObject.FindObjectsByType<InviteFriendWindow>());
        var view = window.view!;
        Assert.Equal("https://invite.example.test/join?referralUserId=" + Me, view.linkText!.Value);
        // Hidden until the copy is made; the check after the press proves that the press reveals
        // it.
        Assert.False(view.invitedNotice!.ActiveSelf);

        view.inviteButton!.OnClick.Invoke();
        _host.Step();

        // Compared with the text on screen, so what is copied is exactly what the player was
        // shown.
        Assert.Equal(view.linkText.Value, Application.Platform.GetClipboardText());
        Assert.True(view.invitedNotice.ActiveSelf);
        ScreenShots.Save(_host, "invite-friend.png");
    }

    /// <summary>
    /// In the first case the space becomes %20 and the ampersand %26; left as it is, the ampersand
    /// would end the parameter and cut the id to its first part. An http address or text that is no
    /// address gives an empty link and no exception.
    /// </summary>
    [Theory]
    [InlineData("https://invite.example.test/join", "a b&c", "https://invite.example.test/join?referralUserId=a%20b%26c")]
    [InlineData("http://invite.example.test/join", Me, "")]
    [InlineData("not a link", Me, "")]
    public void Links_are_made_only_below_an_https_address_with_the_id_escaped(string baseUrl, string id, string expected)
    {
        var sdk = new DesktopInvitesAndReferrals(() => new BuildSettings { InviteUrl = baseUrl });
        Assert.Equal(expected, sdk.InviteLink(InviteFriendPresenter.LinkParameters(id)));
    }

    /// <summary>
    /// The second value decodes to ../../users, which is not a player id, so nothing is stored. The
    /// third carries a valid id, but its file address rules it out.
    /// </summary>
    [Theory]
    [InlineData("https://invite.example.test/join?referralUserId=" + Me, Me)]
    [InlineData("https://invite.example.test/join?referralUserId=..%2F..%2Fusers", null)]
    [InlineData("file:///etc/passwd?referralUserId=" + Me, null)]
    public void A_link_given_at_start_is_delivered_once_and_only_a_player_id_is_kept(string link, string? kept)
    {
        // Starts without a stored id, so a missing key afterwards means this link was refused.
        Preferences.DeleteKey(ReferralManager.PrefsKey);
        var sdk = new DesktopInvitesAndReferrals(() => new BuildSettings { InviteLink = link });
        var manager = new GameObject("referrals").AddComponent<ReferralManager>();
        // Set before the first frame, so the manager has its service when the frames below run.
        manager.Sdk = sdk;
        var deliveries = 0;
        _host.StepFrames(2);
        // This listener comes after the manager has had its frames, so it must receive nothing: a
        // link is handed out once, and a refused one not at all.
        sdk.SetReferralListener(_ => deliveries++);

        // HasKey tells an id that was never stored apart from one stored as empty text.
        Assert.Equal(kept, Preferences.HasKey(ReferralManager.PrefsKey) ? Preferences.GetString(ReferralManager.PrefsKey) : null);
        Assert.Equal(0, deliveries);
    }

    [Fact]
    public void Without_a_ready_invites_service_both_invites_do_nothing_visible()
    {
        var sdk = new NotReady();
        // A known value on the clipboard, so that any copy made by either invite would show.
        Application.Platform.SetClipboardText("before");
        var view = new GameObject("view").AddComponent<InviteFriendView>();
        view.linkText = view.GameObject.AddComponent<Text>();
        new InviteFriendPresenter(Me, sdk).SetView(view);
        var older = new Older();

        // This presenter has not been given a view, so the call must also end quietly without one.
        new InviteFriendPresenter(Me, sdk).OnInviteFriends();
        // The older path reports the failure twice: by returning false and by calling the view's
        // error method once.
        var invited = new Plotvale.Scripts.UI.FreeGold.InviteAFriend.InviteAFriendSdkPresenter(older, sdk).Invite();

        Assert.Equal("", view.linkText.Value);
        Assert.False(invited);
        Assert.Equal(1, older.Errors);
        Assert.Equal(0, sdk.Shown);
        Assert.Equal("before", Application.Platform.GetClipboardText());
    }

    /// <summary>
    /// Offers a link although it is not initialised, so a presenter that skipped the IsInitialized
    /// check would show that address and fail the test.
    /// </summary>
    private sealed class NotReady : IInvitesAndReferrals
    {
        public int Shown { get; private set; }
        public bool IsInitialized => false;
        public void SetReferralListener(Action<ReferralData> listener) { }
        public string InviteLink(IReadOnlyDictionary<string, string> linkParameters) => "https://never.example.test";
        public void ShowInviteView(IReadOnlyDictionary<string, string> linkParameters) => Shown++;
    }

    private sealed class Older : Plotvale.Scripts.UI.FreeGold.InviteAFriend.IInviteAFriendView
    {
        public int Errors { get; private set; }
        public void ErrorInviting() => Errors++;
    }
}
