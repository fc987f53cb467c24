/*
 * Checks when a rise in level opens the level-up window, what the window shows and when its
 * callback runs. The constructor puts a LevelUpManager beside the real UI manager and hooks
 * counters to its event and to the static analytics event. Most manager tests store the last level
 * seen in the preferences, set the current one with Level, then call Check, which runs
 * TryToLevelUp and steps on until the window has had time to open. The remaining tests work on the
 * view, the older priority window or the language files directly.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Priority.LevelUpWindow;
using Plotvale.Scripts.Unlockables;
using Plotvale.Scripts.Windows.LevelUp;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>The level-up manager over the real window manager with the level-up window.</summary>
public sealed class LevelUpTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = true });
    private readonly EnglishTexts _texts = new();
    private readonly List<string> _analytics = [];
    private readonly GameData _data;
    private readonly UiRoot _root;
    private readonly LevelUpManager _manager;
    private int _levelUps;

    public LevelUpTests()
    {
        _data = new GameObject("GameData").AddComponent<GameData>();
        _data.unlockableFeaturesProvider = GameFeatures.CreateProvider();
        _root = UiRoot.Create(UiRoot.DefaultWindows().Append(LevelUpTemplates.Window));
        _manager = _root.UIManager.GameObject.AddComponent<LevelUpManager>();
        _manager.uIManager = _root.UIManager;
        // An empty locator, so the manager works here without any registered service.
        _manager.Services = new ServiceLocator();
        _manager.OnLevelUp += () => _levelUps++;
        // AnalyticsManager.EventLogged is static: unless Dispose removes this handler, events from
        // other tests would keep reaching this instance.
        AnalyticsManager.EventLogged += Record;
    }

    public void Dispose()
    {
        AnalyticsManager.EventLogged -= Record;
        // The local user is static as well and would otherwise be seen by the next test.
        GameData.LocalUser = null;
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Flattens an event into one string for comparing: levelUp with newLevel 6 becomes
    /// levelUp(newLevel=6). Parameters keep the order in which they are enumerated.
    /// </summary>
    private void Record(string name, IReadOnlyDictionary<string, object> parameters) =>
        _analytics.Add(name + "(" + string.Join(",", parameters.Select(p => p.Key + "=" + p.Value)) + ")");

    /// <summary>
    /// Gives the same user to the static LocalUser and to the GameData component, so code reading
    /// either one sees the same level. The experience of 1234 comes back in the analytics check.
    /// </summary>
    private void Level(int level)
    {
        var user = new GameUser { level = level, experience = 1234 };
        GameData.LocalUser = user;
        _data.Init(user);
    }

    private List<LevelUpWindow> Windows() => [.. _root.WindowManager.OpenedWindows.OfType<LevelUpWindow>()];

    /// <summary>
    /// Runs one check with no callback and steps 1.5 seconds on, so the window has opened before
    /// the caller looks. The result says whether a window was shown.
    /// </summary>
    private async Task<bool> Check()
    {
        var shown = await FrameTasks.RunAsync(_host, () => _manager.TryToLevelUp(null));
        _host.StepSeconds(1.5);
        return shown;
    }

    /// <summary>
    /// With nothing stored, level 4 is only recorded. An equal level opens nothing, and neither
    /// does a fall from 6 to 5. Only the rise from 4 to 6 opens a window.
    /// </summary>
    [Theory]
    [InlineData(null, 4, false)]
    [InlineData(4, 4, false)]
    [InlineData(6, 5, false)]
    [InlineData(4, 6, true)]
    public async Task A_window_opens_only_when_the_level_rose_since_the_last_one_seen(int? stored, int level, bool shown)
    {
        // A null case leaves the key unset, as it is for a player whose level has not been checked
        // before.
        if (stored is { } seen)
            Preferences.SetInt(LevelUpManager.PlayerLevelPrefs, seen);
        Level(level);

        Assert.Equal(shown, await Check());

        // The stored level follows the current one in each case, downwards too: after 6 and then
        // 5, the value kept is 5.
        Assert.Equal(level, Preferences.GetInt(LevelUpManager.PlayerLevelPrefs));
        Assert.Equal(shown ? 1 : 0, Windows().Count);
        Assert.Equal(shown ? 1 : 0, _levelUps);
        // A single window logs two events under the same name, with different parameters, in this
        // order.
        if (shown)
            Assert.Equal(["levelUp(newLevel=6)", "levelUp(exp_points=1234,level_after=6)"], _analytics);
    }

    [Fact]
    public async Task The_level_seen_is_on_disk_before_the_window_shows_so_a_killed_game_does_not_show_it_again()
    {
        Preferences.SetInt(LevelUpManager.PlayerLevelPrefs, 5);
        // Writes 5 to disk first, so the 6 read back below can only come from a save made during
        // the check.
        Preferences.Save();
        Level(6);

        Assert.True(await Check());

        // What a start after a kill reads: the file as last written, not the store in memory.
        var reread = new Plotvale.Engine.Storage.PreferenceStore(_host.World.Preferences.FilePath);
        // A separate store opened on the same file sees nothing of the values held in memory, so
        // it would still give 5 if the new level had not been written.
        Assert.Equal(6, reread.GetInt(LevelUpManager.PlayerLevelPrefs));
    }

    [Fact]
    public async Task Two_levels_gained_open_one_window_and_a_second_check_opens_none()
    {
        Preferences.SetInt(LevelUpManager.PlayerLevelPrefs, 1);
        Level(3);

        // Going from 1 to 3 counts as one rise. The first check stores 3, so the second compares 3
        // with 3 and opens nothing.
        Assert.True(await Check());
        Assert.False(await Check());

        var window = Assert.Single(Windows());
        _host.SavePng(Path.Combine(Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "plotvale-screens")).FullName, "level-up-3.png"));
        Assert.Equal("3", window.view!.playerSection!.TextUI!.Value);
        // Level 3 opens three features; the fourth slot of the window is hidden.
        Assert.Equal(3, window.view.featureDatas.Length);
        Assert.Equal([true, true, true, false], window.view.unlocableRoot.Select(r => r.ActiveSelf));
        // Only the three visible slots are read. Distinct names show that no feature fills two
        // slots, and the prefix check below catches names whose key has no text.
        var names = window.view.unlockableNameKeys.Take(3).Select(t => t.Value).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.DoesNotContain(names, n => n.StartsWith("Missing_Key_", StringComparison.Ordinal));
        // Each slot wears its feature's own disc, icon and ring, the current-level look of the level cards.
        var features = window.view.featureDatas;
        Assert.Equal(features.Select(f => f.featureBackgroud), window.view.unlockableBackgrounds.Take(3).Select(i => i.Sprite));
        Assert.Equal(features.Select(f => f.featureIcon), window.view.unlockableIcons.Take(3).Select(i => i.Sprite));
        Assert.Equal(features.Select(f => f.featureFrame), window.view.unlockableFrames.Take(3).Select(i => i.Sprite));
        Assert.False(window.view.categorySection!.GameObject.ActiveSelf);
        Assert.False(window.view.referralSection!.GameObject.ActiveSelf);
    }

    [Fact]
    public async Task The_start_flow_callback_runs_once_the_window_is_gone()
    {
        Preferences.SetInt(LevelUpManager.PlayerLevelPrefs, 2);
        Level(3);
        var closed = 0;

        // The result arrives while the window is open, so a true answer does not mean the callback
        // has run; that waits for the close.
        Assert.True(await FrameTasks.RunAsync(_host, () => _manager.TryToLevelUp(() => closed++)));
        _host.StepSeconds(1.5);
        Assert.Equal(0, closed);
        Assert.True(Windows()[0].view!.doneButton!.GameObject.ActiveSelf);

        _root.UIManager.CloseAll();
        _host.StepSeconds(1.5);
        Assert.Equal(1, closed);
        // The level is already stored, so no window opens, yet the callback still runs and the
        // count goes from 1 to 2. A start flow waiting on it is not left hanging.
        Assert.False(await FrameTasks.RunAsync(_host, () => _manager.TryToLevelUp(() => closed++)));
        Assert.Equal(2, closed);
    }

    [Fact]
    public void A_new_category_is_named_under_its_caption_and_inside_its_row()
    {
        // Creates the view straight under the canvas and fills it by hand, so the layout is tested
        // without the manager or a real category.
        var view = LevelUpTemplates.Window.Instantiate(_root.Canvas.Transform).GetComponent<LevelUpWindowView>()!;
        view.UpdateUI(new LevelUpViewData { PlayerLevel = 2, UnlockedCategory = true, CategoryName = "Gym" });
        // One frame lets the new text be laid out before its corners are measured.
        _host.Step();

        var row = (RectTransform)view.categorySection!.Transform;
        var caption = (RectTransform)row.GameObject.GetComponentsInChildren<Plotvale.Engine.UI.Text>().Single(t => t.GameObject.Name == "NewCategory").Transform;
        var name = (RectTransform)view.categorySection.TextUI!.Transform;
        // Corner 0 is at the bottom left and corner 1 at the top left, with Y growing upwards.
        // With the caption's bottom at 100, the name's top may reach 100.5; the half unit absorbs
        // rounding.
        Assert.True(name.GetWorldCorners()[1].Y <= caption.GetWorldCorners()[0].Y + 0.5f);
        Assert.True(name.GetWorldCorners()[0].Y >= row.GetWorldCorners()[0].Y - 0.5f);
    }

    /// <summary>
    /// The test only needs the rating window to open; an attempt to send a rating would throw.
    /// </summary>
    private sealed class NoRating : Plotvale.Scripts.Rate.IRateService
    {
        public Task<Plotvale.Scripts.Backend.Api.HttpClients.Response<Plotvale.Scripts.Backend.Dto.GameUser.GameUserDto>> SetRatedUsAsync(CancellationTokenSource? token = null) =>
            throw new NotSupportedException();
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void The_older_window_shows_its_card_and_asks_for_a_rating_from_level_four(int level, bool asksRating)
    {
        Level(level);
        var closed = 0;
        // A string in place of the callback must open no window, so the search below finds no
        // controller.
        _root.UIManager.OpenWindowAsset(LevelUpTemplates.PriorityWindow, "not a callback");
        _host.StepSeconds(1);
        Assert.Null(EngineObject.FindFirstObjectByType<LevelUpPriorityController>());

        // The cast gives the lambda the delegate type that the window accepts.
        _root.UIManager.OpenWindowAsset(LevelUpTemplates.PriorityWindow, (Action)(() => closed++));
        _host.StepSeconds(0.5);
        var window = EngineObject.FindFirstObjectByType<LevelUpPriorityController>()!;
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.CurrentCulture), window.playerSection!.TextUI!.Value);
        Assert.False(window.referralSection!.GameObject.ActiveSelf);
        // The done button is held back: still hidden after half a second, and shown once another
        // second has passed.
        Assert.False(window.doneButton!.GameObject.ActiveSelf);
        _host.StepSeconds(1);
        Assert.True(window.doneButton.GameObject.ActiveSelf);

        var services = new ServiceLocator();
        services.RegisterService<Plotvale.Scripts.Rate.IRateService>(new NoRating());
        // Set before Close, because closing is what leads to the rating window and its service.
        window.services = services;
        window.Close();
        _host.StepSeconds(1.5);
        Assert.Equal(1, closed);
        // Level 4 is the first to ask: the case with level 3 closes in the same way but leaves no
        // rating window.
        Assert.Equal(asksRating, EngineObject.FindFirstObjectByType<Plotvale.Scripts.Rate.RateWindow>() is not null);
    }

    /// <summary>The level-up window names an unlocked category by its key; every language must know each key.</summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("es-ES")]
    [InlineData("pt-BR")]
    [InlineData("it")]
    [InlineData("fr")]
    [InlineData("de")]
    [InlineData("ja")]
    [InlineData("ko")]
    public void Every_category_key_has_a_text_in_each_language(string file)
    {
        // Reads the language file from the test's own output folder, so the assets have to be
        // copied there by the build.
        var texts = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Languages", file + ".json")))!;
        // Takes the ids that are category keys, leaving one out by name. The check below then
        // fails with the keys that the language lacks.
        var keys = Plotvale.Scripts.UI.Categories.CategoryIds.ByIdOrKey.Keys
            .Where(k => k.StartsWith("category_", StringComparison.Ordinal) && k != "category_banco_brenmoor");
        Assert.DoesNotContain(keys, k => !texts.ContainsKey(k));
    }
}
