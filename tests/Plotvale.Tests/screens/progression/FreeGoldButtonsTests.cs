/*
 * Checks that community links open only over https, and that a follow reward is granted by the
 * backend before its page opens. InitializeAsync adds localization, fonts, an API component and a
 * UI root with the free-gold window on top of the base fixture; DisposeAsync clears the static
 * text state before the base teardown. The reward test counts the backend's requests and the
 * platform's opened addresses to prove the order and that nothing happens twice.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.FreeGold;
using Plotvale.Scripts.UI.FreeGold.RewardButtons.Connect;
using Plotvale.Scripts.UI.FreeGold.RewardButtons.Discord;
using Plotvale.Scripts.UI.FreeGold.RewardButtons.Telegram;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>The free-gold buttons against the local backend: the reward is granted first, then the page opens.</summary>
public sealed class FreeGoldButtonsTests : HoldingsFixture
{
    private UiRoot _ui = null!;

    /// <summary>
    /// The reward test saves screenshots, which need a host that renders.
    /// </summary>
    protected override bool Render => true;

    public override async Task InitializeAsync()
    {
        // The base comes first because the objects created below and Host.Step need its host.
        await base.InitializeAsync();
        LocalizationManager.Reset();
        Text.DefaultLanguage = null;
        FontsLoader.MarkAvailable();
        LocalizationManager.Instance.LoadLocalization();
        new GameObject("api").AddComponent<API>();
        _ui = UiRoot.Create(UiRoot.DefaultWindows().Append(FreeGoldWindowTemplates.Window));
        Host.Step();
    }

    public override async Task DisposeAsync()
    {
        // Localization, fonts and the default language are static, so they would carry over into
        // the next test if left set.
        LocalizationManager.Reset();
        FontsLoader.Reset();
        Text.DefaultLanguage = null;
        await base.DisposeAsync();
    }

    [Fact]
    public void Only_https_addresses_are_opened()
    {
        Assert.False(CommunityLinks.Open("http://chat.plotvale.invalid/invite"));
        Assert.False(CommunityLinks.Open("file:///etc/passwd"));
        Assert.True(CommunityLinks.Open(BuildSettings.Current.DiscordUrl));
        // One opened address after three calls proves the refused ones never reached the platform.
        // The expected value goes through Uri too, because AbsoluteUri normalises an address, for
        // example by adding a slash after a bare host.
        Assert.Equal([new Uri(BuildSettings.Current.DiscordUrl).AbsoluteUri], Host.Platform.OpenedUrls);
    }

    [Fact]
    public async Task The_follow_reward_is_asked_once_granted_once_and_only_then_the_page_opens()
    {
        // Loads the player's record before the balance is noted, so the later difference is the
        // reward alone.
        await RefreshLocalUserAsync();
        var hardBefore = Data.HardCurrency;
        _ui.UIManager.OpenWindow<IFreeGoldPresenter>(new FreeGoldPresenter());
        Host.StepSeconds(1.0);
        var window = Assert.Single(Live().OfType<FreeGoldWindow>());
        var discord = window.GetComponentInChildren<RewardedDiscordButtonView>()!;
        var telegram = window.GetComponentInChildren<RewardedTelegramButtonView>()!;
        Assert.True(discord.ShowsNormal);
        Assert.True(window.GetComponentInChildren<ConnectButtonView>()!.ShowsNormal);
        ScreenShots.Save(Host, "free-gold.png");
        // Forgets the requests made while the window opened, so the counts below start from the
        // first press.
        Backend.Server.Requests.Clear();

        // Two presses with no frame between them: the second arrives while the first request is
        // pending and must not send another.
        discord.button!.OnClick.Invoke();
        discord.button.OnClick.Invoke();
        // Waiting for the backend: collected look, nothing opened yet.
        Assert.False(discord.ShowsNormal);
        Assert.Empty(Host.Platform.OpenedUrls);
        // The presenter has a Request only after a press, so this wait has to follow the invokes
        // above.
        StepUntil(() => discord.Presenter!.Request!.IsCompleted);

        Assert.Single(Backend.Server.Requests.Snapshot(), r => r.Contains("/users/free-gold/discord", StringComparison.Ordinal));
        Assert.Equal([new Uri(BuildSettings.Current.DiscordUrl).AbsoluteUri], Host.Platform.OpenedUrls);
        Assert.True(Data.FollowingUsOnDiscord);
        Assert.False(discord.ShowsNormal);
        // Granted once: a balance of 100 becomes 150, where a second grant would make it 200.
        Assert.Equal(hardBefore + 50, Data.HardCurrency);
        // Collecting one reward leaves the other button ready to press.
        Assert.True(telegram.ShowsNormal);
        ScreenShots.Save(Host, "free-gold-collected.png");

        // Collected: a press does nothing, and a fresh screen opens collected from the player's record.
        discord.button.OnClick.Invoke();
        Host.StepSeconds(1.0);
        Assert.Single(Backend.Server.Requests.Snapshot(), r => r.Contains("/users/free-gold/discord", StringComparison.Ordinal));
        // Reloads the record from the backend, so the reopened window shows what the server stored
        // and not only what this session remembered.
        await RefreshLocalUserAsync();
        window.ForceClose();
        Host.StepSeconds(1.0);
        _ui.UIManager.OpenWindow<IFreeGoldPresenter>(new FreeGoldPresenter());
        Host.StepSeconds(1.0);
        Assert.False(Assert.Single(Live().OfType<FreeGoldWindow>()).GetComponentInChildren<RewardedDiscordButtonView>()!.ShowsNormal);
    }

    /// <summary>
    /// Reads each manager's window objects, inactive ones included. An object without a window
    /// gives null, which OfType in the callers drops.
    /// </summary>
    private List<WindowBase> Live() =>
        _ui.WindowManager.managers!.SelectMany(m => m.WindowObjects).Select(go => go.GetComponentInChildren<WindowBase>(true)!).ToList();
}
