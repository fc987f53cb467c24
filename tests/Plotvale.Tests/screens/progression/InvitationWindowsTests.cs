/*
 * Opens the invitation windows off screen and checks whom they name, which friends get marked as
 * viewed and when the closing callback runs. The test class is built anew for each test: the
 * constructor readies the static localization and fonts and then a UI root on the host, and
 * Dispose clears them again. The first and last tests give their presenters ready-made data, while
 * the older walk signs a player in and reads real invitations from a local backend. Buttons are
 * invoked directly, and the host is stepped so that windows can open and close.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Multiple;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.InviteFriendReward;
using Plotvale.Scripts.Windows.Referral;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>The friends-joined walk at start and the referred player's welcome, drawn off screen.</summary>
public sealed class InvitationWindowsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the UI
    /// root is created.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = true });
    private readonly UiRoot _ui;

    public InvitationWindowsTests()
    {
        LocalizationManager.Reset();
        Text.DefaultLanguage = null;
        FontsLoader.MarkAvailable();
        LocalizationManager.Instance.LoadLocalization();
        _ui = UiRoot.Create(UiRoot.DefaultWindows());
        _host.Step();
    }

    public void Dispose()
    {
        // Clears the static text state so the next test starts from its own setup, and does so
        // while the host is still alive.
        LocalizationManager.Reset();
        FontsLoader.Reset();
        Text.DefaultLanguage = null;
        _host.Dispose();
    }

    [Fact]
    public void Each_friend_is_shown_in_turn_marked_viewed_when_shown_and_the_last_continue_closes()
    {
        var marked = new List<string>();
        // MarkViewed is replaced by a recorder that finishes at once, so the marks can be checked
        // straight after a press. The first name carries tags on purpose: parsing the shown text
        // and joining its segments gives the visible characters, and the tags would be missing
        // there if they had been taken as markup.
        var presenter = new InviteFriendRewardWindowPresenter(
        [
            new InvitationInformation { InvitationId = "a", NickName = "<b>Ana</b>" },
            new InvitationInformation { InvitationId = "b", NickName = "Beto" },
        ]) { MarkViewed = id => { marked.Add(id); return Task.CompletedTask; } };
        _ui.UIManager.OpenWindowAsset(new WindowAsset(WindowType.PRIORITY, InvitationWindowTemplates.InviteFriendReward), presenter);
        _host.StepSeconds(1.0);
        var window = Assert.Single(Live().OfType<InviteFriendRewardWindow>());
        var view = window.view!;
        // Only the first friend is marked before any press, so the mark belongs to showing a
        // friend and not to continuing past one.
        Assert.Equal(["a"], marked);
        // Another player's name shows as typed, markup and all.
        Assert.Contains("<b>Ana</b>", string.Concat(RichText.Parse(view.informationSection!.TextUI!.Value).Select(s => s.Text)), StringComparison.Ordinal);
        ScreenShots.Save(_host, "invitation-reward.png");

        // Nothing is stepped between the press and the checks, so the next friend must be shown
        // and marked within the press itself.
        view.continueButton!.OnClick.Invoke();
        Assert.Equal(["a", "b"], marked);
        Assert.Contains("Beto", view.informationSection.TextUI.Value, StringComparison.Ordinal);
        view.continueButton.OnClick.Invoke();
        _host.StepSeconds(1.0);
        Assert.Empty(Live().OfType<InviteFriendRewardWindow>());
        // Closing marks nobody again.
        Assert.Equal(["a", "b"], marked);
    }

    [Fact]
    public async Task The_older_walk_reads_the_friends_not_yet_viewed_marks_each_as_it_shows_and_shows_nothing_once_all_are_viewed()
    {
        // Signs a player in on this host with a backend of its own, which is disposed when the
        // test ends.
        await using var player = await SignedInPlayer.StartAsync(_host);
        // The sign-in's loads made before it held a token were refused, and this window manager said so.
        _ui.WindowManager.CloseAllWindows();
        var users = new GameObject("API").AddComponent<API>().User;
        var friends = new List<string>();
        for (var i = 0; i < 3; i++)
            friends.Add(await OtherPlayers.JoinAsync(player.Backend, invitedBy: player.User._id));
        var invitations = (await FrameTasks.RunAsync(_host, users.GetInvitationsAsync)).ToList();
        // The order matters below: the test picks friends by index and expects the walk to show
        // them in the order they joined.
        Assert.Equal(friends, invitations.Select(i => i.referred!._id));
        // Marks the first of the three as seen by hand, so the walk should show only the second
        // and the third.
        await FrameTasks.RunAsync(_host, async () =>
        {
            await users.MarkInvitationAsSeenAsync(invitations[0]._id);
            return true;
        });

        var confirmed = 0;
        var presenter = new InviteAFriendRewardPresenter(() => confirmed++, null, users);
        _ui.UIManager.OpenWindowAsset(InvitationWindowTemplates.InviteRewardMultiple, presenter);
        // The presenter loads its invitations after it has been opened, so both the finished load
        // and an active window are awaited. Shown is used because Live would also accept a window
        // that is still inactive.
        Assert.True(await _host.StepUntilAsync(() => presenter.Loading.IsCompleted && Shown().Any(), FrameTasks.Timeout));
        _host.StepSeconds(1.0);
        var window = Assert.Single(Shown().OfType<InviteAFriendRewardPriorityView>());
        Assert.Contains(invitations[1].referred!.nickName, window.section!.TextUI!.Value, StringComparison.Ordinal);
        ScreenShots.Save(_host, "invitation-reward-older.png");

        // The first accept moves on to the third friend in the same window; the second one finds
        // nobody left and closes it.
        window.acceptButton!.OnClick.Invoke();
        Assert.Contains(invitations[2].referred!.nickName, window.section.TextUI.Value, StringComparison.Ordinal);
        window.acceptButton.OnClick.Invoke();
        _host.StepSeconds(1.0);
        Assert.Empty(Shown().OfType<InviteAFriendRewardPriorityView>());
        Assert.Equal(1, confirmed);
        // Three requests are expected: one from marking by hand and two from the walk. They may
        // still be under way when the window closes, so the count is polled.
        Assert.True(await _host.StepUntilAsync(() => player.Backend.Server.Requests.Snapshot().Count(r => r.StartsWith("PUT /game/invitations/", StringComparison.Ordinal)) == 3,
            FrameTasks.Timeout));
        Assert.All(await FrameTasks.RunAsync(_host, users.GetInvitationsAsync), i => Assert.True(i.viewed));

        // Every friend viewed: the walk ends without ever showing its window.
        var again = new InviteAFriendRewardPresenter(() => confirmed++, null, users);
        _ui.UIManager.OpenWindowAsset(InvitationWindowTemplates.InviteRewardMultiple, again);
        Assert.True(await _host.StepUntilAsync(() => again.Loading.IsCompleted, FrameTasks.Timeout));
        _host.StepSeconds(1.0);
        // Live includes inactive windows, so this also rules out one that was created and left
        // hidden.
        Assert.Empty(Live().OfType<InviteAFriendRewardPriorityView>());
        // The callback runs even with nothing to show, taking the count from 1 to 2; a caller
        // waiting for it would otherwise never go on.
        Assert.Equal(2, confirmed);
    }

    [Fact]
    public void The_welcome_names_the_inviter_with_their_level_and_its_close_lets_the_start_flow_go_on()
    {
        var closed = 0;
        _ui.UIManager.OpenWindowAsset(new WindowAsset(WindowType.PRIORITY, InvitationWindowTemplates.Referral),
            new ReferralPresenter("Carla", 7, null, () => closed++));
        _host.StepSeconds(1.0);
        var window = Assert.Single(Live().OfType<ReferralWindow>());
        // The expected text is built from the same localization key and culture as the player's
        // language, so rewording the text does not break the test.
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, LocalizationManager.Instance.GetLocalizedValue("ReferredWelcomeBody"), "Carla"), window.view!.bodyText!.Value);
        Assert.Equal("7", window.view.levelText!.Value);
        ScreenShots.Save(_host, "referral-welcome.png");

        // The callback belongs to the close, so the window is closed here and given time to go
        // before the count is read.
        window.Close();
        _host.StepSeconds(1.0);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Narrows Live to windows that are active in the hierarchy, which is what a player could see.
    /// </summary>
    private List<WindowBase> Shown() => [.. Live().Where(w => w.GameObject.ActiveInHierarchy)];

    /// <summary>
    /// Reads the window objects of each manager, inactive ones included, so a hidden window is
    /// still found.
    /// </summary>
    private List<WindowBase> Live() =>
        _ui.WindowManager.managers!.SelectMany(m => m.WindowObjects).Select(go => go.GetComponentInChildren<WindowBase>(true)!).ToList();
}
