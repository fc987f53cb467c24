/*
 * Runs the top bar with a signed-in player and that player's services, then swaps in a record at
 * the max level. InitializeAsync starts the player first, because GameData.Instance and the
 * services are needed right after, and hands the services to both the bar and its experience
 * field. The test changes GameData.LocalUser and calls Settle, which steps frames until the level
 * data has caught up, before comparing texts and slider values.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.TopBar;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.Unlockables;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.ui.TopBar;

public sealed class TopBarLiveTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Width = 540, Height = 960 });
    private EnglishTexts _texts = null!;
    private SignedInPlayer _player = null!;
    private TopBarController _bar = null!;

    public async Task InitializeAsync()
    {
        _texts = new EnglishTexts();
        _player = await SignedInPlayer.StartAsync(_host);
        GameData.Instance!.unlockableFeaturesProvider = GameFeatures.CreateProvider();
        var root = UiRoot.Create();
        _bar = TopBarLayout.Create(root.Canvas.Transform, root);
        _bar.Services = _player.Services;
        _bar.experienceDisplay!.Services = _player.Services;
    }

    public async Task DisposeAsync()
    {
        await _player.DisposeAsync();
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Until level data arrives the left side is null, which equals no level, so stepping goes on
    /// until the levels match or the timeout is reached.
    /// </summary>
    private async Task Settle() => await _host.StepUntilAsync(() => _bar.experienceDisplay!.userLevelData?.level == GameData.LocalUser!.level, FrameTasks.Timeout);

    [Fact]
    public async Task The_bar_shows_the_signed_in_player_and_follows_each_new_record_up_to_the_max_level()
    {
        var user = _player.User;
        _host.Step();
        await Settle();
        var xp = _bar.experienceDisplay!;
        var record = xp.userLevelData!;
        Assert.Equal(user.softCurrency.ToStringPrice(2), _bar.softCurrency!.displayText!.Value);
        Assert.Equal(user.hardCurrency.ToStringHardCurrency(), _bar.hardCurrency!.displayText!.Value);
        Assert.Equal(user.level.ToString(CultureInfo.CurrentCulture), xp.displayText!.Value);
        Assert.Equal($"{user.experience}/{record.maxExp}", xp.experienceBarText!.Value);
        Assert.Equal(((float)record.minExp, (float)record.maxExp), (xp.experienceBarSlider!.MinValue, xp.experienceBarSlider.MaxValue));
        Assert.Equal("0/1", _bar.workers!.displayText!.Value);

        // No call to the bar follows: it has to notice the new record by itself as frames run.
        GameData.LocalUser = new GameUser { _id = user._id, level = TopbarExperienceDisplay.MAXLevel, experience = 1e9, softCurrency = 2_500_000, hardCurrency = 75, vaultLevel = 4 };
        await Settle();

        Assert.Equal(EnglishTexts.Text("max_text"), xp.experienceBarText.Value);
        // The max level has no next one to count towards, so the slider is expected full on a
        // plain 0 to 100 range whatever the 1e9 experience says.
        Assert.Equal((0f, 100f, 100f), (xp.experienceBarSlider.MinValue, xp.experienceBarSlider.MaxValue, xp.experienceBarSlider.Value));
        Assert.Equal(2_500_000d.ToStringPrice(2), _bar.softCurrency.displayText.Value);
        Assert.Equal("4", _bar.trucks!.displayText!.Value);
        _host.Step();
        ScreenShots.Save(_host, "top-bar.png");
    }
}
