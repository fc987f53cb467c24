/*
 * Plays a new guest through rewards and notices in the rendered game, and compares what the screen
 * shows with the balance, preferences or mission state behind it. Each test starts its own
 * ScreenTour on a local backend; disposing the tour puts back the process-wide services it
 * swapped. Taps do not wait for a button to appear, so the tests step or settle the game before
 * each one that depends on an animation or an answer. Notice and AssertBannerOnTop check a notice
 * twice: by its text, then by a pixel of the rendered frame.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Settings;
using Plotvale.Scripts.UI.FreeGold.Referred;
using Plotvale.Scripts.Windows.DailyWeekly;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.ScreenMap;

/// <summary>What the game promises a new guest is paid, and said, as the guest meets it.</summary>
public sealed class PromisesTourTests
{
    /// <summary>
    /// The text must match in full; on failure the message lists the texts that were visible
    /// instead.
    /// </summary>
    private static void Notice(ScreenTour tour, string text, string picture)
    {
        Assert.True(tour.Game.StepUntil(() => tour.Game.VisibleTexts().Any(t => t.Value == text)),
            $"no notice \"{text}\": " + string.Join(" | ", tour.Game.VisibleTexts().Select(t => t.Value)));
        // The notice slides in, and shows over the window the player is in.
        tour.Host.StepSeconds(1);
        ScreenShots.Save(tour.Host, picture + ".png");
        AssertBannerOnTop(tour);
    }

    /// <summary>The banner's bell disc is drawn in its own colour, not covered by the window beneath.</summary>
    private static void AssertBannerOnTop(ScreenTour tour)
    {
        var bell = tour.Game.Find<Plotvale.Scripts.UI.Notifications.InAppNotificationManager>()!.notificationPanel!.Transform.Find("HeaderIcon")!.GameObject.Transform;
        var c = bell.GetWorldCorners();
        // Corners 0 and 2 are opposite, so this is a point at mid height, a tenth of the width in
        // from the left: for x from 200 to 240 it is 204, still inside a disc.
        var inDisc = new System.Numerics.Vector2(c[0].X + (c[2].X - c[0].X) * 0.1f, (c[0].Y + c[2].Y) / 2);
        var at = tour.Host.CanvasToWindow(inDisc);
        var pixel = tour.Host.GetPixel((int)at.X, (int)at.Y);
        var disc = Plotvale.Scripts.UI.Styles.Palette.Secondary;
        // The three channel differences are summed: 0.04 in each gives 0.12 and passes, 0.06 in
        // each gives 0.18 and fails.
        Assert.True(Math.Abs(pixel.r - disc.r) + Math.Abs(pixel.g - disc.g) + Math.Abs(pixel.b - disc.b) < 0.15f, $"the banner is covered: {pixel} where its bell is");
    }

    private static void OpenSettings(ScreenTour tour)
    {
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Settings");
        tour.Opened<SettingsWindow>();
    }

    [Fact]
    public async Task The_settings_video_pays_its_gems_once_per_cooldown_and_says_so()
    {
        await using var tour = await ScreenTour.StartAsync();
        var gems = tour.Data.HardCurrency;

        OpenSettings(tour);
        // Live sorts the newest window last, so the button is sought in the settings window only.
        tour.Tap("VideoButton", tour.Live().Last());
        tour.Host.StepSeconds(6);
        tour.Tap("SkipButton");
        Notice(tour, EnglishTexts.Text("settings_video_reward").Replace("{0}", "5", StringComparison.Ordinal), "promises-settings-video-reward");
        // The notice and the balance can arrive at different moments, so the balance is waited for
        // too.
        Assert.True(tour.Game.StepUntil(() => tour.Data.HardCurrency == gems + 5), "the top bar never showed the gems");
        tour.Host.StepSeconds(7);

        // Right after, the sponsor pays nothing more: no video plays, and the player is told when one pays again.
        tour.Tap("VideoButton", tour.Live().Last());
        tour.Host.StepSeconds(1);
        Assert.DoesNotContain(tour.Game.VisibleTexts(), t => t.Key == "ad_video_title");
        // Only the start is compared, as the rest of the sentence tells the time left.
        Assert.True(tour.Game.StepUntil(() => tour.Game.VisibleTexts().Any(t => t.Value.StartsWith("Your next video reward comes in", StringComparison.Ordinal))));
        tour.Host.StepSeconds(1);
        ScreenShots.Save(tour.Host, "promises-settings-video-wait.png");
        AssertBannerOnTop(tour);
        Assert.Equal(gems + 5, tour.Data.HardCurrency);
    }

    [Fact]
    public async Task A_friend_who_joins_pays_the_inviter_at_once()
    {
        await using var tour = await ScreenTour.StartAsync();
        var gems = tour.Data.HardCurrency;

        // The new guest signs up on the backend alone; the inviter's game gets no tap, so the
        // window has to open by itself.
        await tour.Backend.OtherGuestAsync(referralOf: GameData.LocalUserID);

        tour.Opened("InviteAFriendRewardSingleWindow");
        Assert.True(tour.Game.StepUntil(() => tour.Data.HardCurrency == gems + 20), "the top bar never showed the inviter's reward");
        ScreenShots.Save(tour.Host, "promises-friend-joined.png");
    }

    [Fact]
    public async Task A_start_with_ones_own_invitation_link_welcomes_nobody_then_or_later()
    {
        await using var tour = await ScreenTour.StartAsync();
        await tour.RaiseLevelAsync(2);
        // The id exists only once the guest has signed in, so the link is put in place afterwards
        // and takes effect through a restart.
        var link = "https://invite.plotvale.invalid/join?referralUserId=" + GameData.LocalUserID;
        var sdk = DesktopInvitesAndReferrals.Shared;
        DesktopInvitesAndReferrals.Shared = new DesktopInvitesAndReferrals(() => new BuildSettings { InviteLink = link });
        try
        {
            tour.Restart(TimeSpan.FromMinutes(1));
            Assert.DoesNotContain(tour.Live(), w => w.GameObject.Name.StartsWith("Referral", StringComparison.Ordinal));
            // No stored key means the next start has no referral left to act on.
            Assert.False(Preferences.HasKey(ReferralManager.PrefsKey));
            tour.Restart(TimeSpan.FromMinutes(1));
            Assert.Empty(tour.Live());
        }
        finally
        {
            // Shared is static: without this, a failed assertion would leave the link to later
            // tests.
            DesktopInvitesAndReferrals.Shared = sdk;
        }
    }

    [Fact]
    public async Task A_guest_who_starts_mid_week_sees_todays_mission_without_a_check_mark()
    {
        // The tours' clock starts on a Thursday.
        await using var tour = await ScreenTour.StartAsync();
        // Guards the premise: with another start day, the mission id expected below would be
        // wrong.
        Assert.Equal(DayOfWeek.Thursday, Clock.UtcNow.DayOfWeek);

        tour.Tap("DailyWeeklyButton");
        var daily = tour.Opened<DailyWeeklyWindow>();
        var slot = daily.GetComponentInChildren<DailyMissionSlot>()!;
        ScreenShots.Save(tour.Host, "promises-daily-mid-week.png");

        Assert.Equal(EnglishTexts.Text("daily_mission_slot_title_progress"), slot.title!.Value);
        Assert.EndsWith("d3", slot.MissionID, StringComparison.Ordinal);
        Assert.Equal(DailyWeeklyTicket.State.INPROGRESS, slot.Ticket!.TicketState);
    }
}
