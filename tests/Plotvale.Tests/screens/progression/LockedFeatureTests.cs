/*
 * Runs feature-locked buttons and displays in an unrendered headless host and checks how they
 * react as the player's level changes. The constructor sets up game data, a window root and a
 * level-up manager, with the player at level 1. The level-up tests store a starting level, build a
 * component for one feature, then call LevelUpTo, which runs the manager on the host's frames
 * before anything is asserted. The local user is static and seen features are kept in a file, so
 * that state outlives a single component.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.StateChangers;
using Plotvale.Scripts.Unlockables;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>Level locks of buttons and panels, with the level-up manager that re-reads them and the viewed-features file.</summary>
public sealed class LockedFeatureTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly EnglishTexts _texts = new();
    private readonly GameData _data;
    private readonly LevelUpManager _levelUps;

    public LockedFeatureTests()
    {
        // Level uses _data, so the component and its feature provider have to be in place before
        // the first call to it.
        _data = new GameObject("GameData").AddComponent<GameData>();
        _data.unlockableFeaturesProvider = GameFeatures.CreateProvider();
        Level(1);
        var root = UiRoot.Create(UiRoot.DefaultWindows().Append(Plotvale.Scripts.Windows.LevelUp.LevelUpTemplates.Window));
        _levelUps = root.UIManager.GameObject.AddComponent<LevelUpManager>();
        _levelUps.uIManager = root.UIManager;
        _levelUps.Services = new Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators.ServiceLocator();
    }

    public void Dispose()
    {
        GameData.LocalUser = null;
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Makes a new user the static local one and initialises the game data with that same object.
    /// It doesn't run the level-up manager; LevelUpTo adds that step.
    /// </summary>
    private void Level(int level)
    {
        var user = new GameUser { level = level };
        GameData.LocalUser = user;
        _data.Init(user);
    }

    /// <summary>
    /// Fails unless TryToLevelUp reports true, so a test first stores a lower level under
    /// PlayerLevelPrefs. The seconds stepped afterwards give the lock components time to react.
    /// </summary>
    private async Task LevelUpTo(int level)
    {
        Level(level);
        Assert.True(await FrameTasks.RunAsync(_host, () => _levelUps.TryToLevelUp(null)));
        _host.StepSeconds(1.5);
    }

    private (LockedFeatureButton Lock, Button Button) NewButton(FeatureData feature)
    {
        var go = new GameObject("Button");
        // The object stays inactive until its feature, glow and lock icon are assigned, so the
        // lock component first becomes active with its references filled in.
        go.SetActive(false);
        var button = go.AddComponent<Button>();
        var locked = go.AddComponent<LockedFeatureButton>();
        locked.featureData = feature;
        locked.glow = new GameObject("Glow", go.Transform);
        locked.lockIcon = new GameObject("Lock", go.Transform);
        go.SetActive(true);
        _host.StepFrames(1);
        return (locked, button);
    }

    [Fact]
    public async Task A_button_locks_unlocks_at_its_level_and_glows_until_tapped_even_after_a_restart()
    {
        Preferences.SetInt(LevelUpManager.PlayerLevelPrefs, 1);
        var (trucks, button) = NewButton(GameFeatures.Trucks);
        Assert.Equal((true, false, false), (trucks.lockIcon!.ActiveSelf, trucks.glow!.ActiveSelf, trucks.IsGlowing()));

        await LevelUpTo(FeatureDataUtility.GetUnlockLevel(GameFeatures.Trucks));

        Assert.Equal((false, true, true), (trucks.lockIcon.ActiveSelf, trucks.glow.ActiveSelf, trucks.IsGlowing()));
        button.OnClick.Invoke();
        Assert.Equal((false, false), (trucks.glow.ActiveSelf, trucks.IsGlowing()));
        Assert.Contains("Trucks", File.ReadAllText(GameData.ViewedUnlockedPath), StringComparison.Ordinal);

        // A new game data reads the file again: the feature stays seen.
        _data.Init(GameData.LocalUser!);
        // This second button is created at the unlock level and was never tapped, so only the
        // record in the file can keep its glow off.
        var (again, _) = NewButton(GameFeatures.Trucks);
        Assert.False(again.glow!.ActiveSelf);
    }

    [Fact]
    public async Task A_button_tapped_while_locked_never_glows_and_a_display_switches_its_state()
    {
        Preferences.SetInt(LevelUpManager.PlayerLevelPrefs, 1);
        var (offers, button) = NewButton(GameFeatures.Offers);
        // The tap comes while Offers is still locked; it has to count as seen, because the glow is
        // expected to stay off once level 5 is reached.
        button.OnClick.Invoke();

        var go = new GameObject("Panel");
        var states = go.AddComponent<RecordingState>();
        var display = go.AddComponent<LockedFeatureDisplay>();
        display.featureData = GameFeatures.Offers;
        var unlocked = 0;
        display.onUnlocked += () => unlocked++;
        go.AddComponent<BlockStateChanger>().children = [states];
        _host.StepFrames(2);
        Assert.Equal(["locked"], states.States);

        await LevelUpTo(5);

        Assert.False(offers.glow!.ActiveSelf);
        // Two entries after many frames show that the display reports a state when it changes, not
        // on each frame.
        Assert.Equal(["locked", "unlocked"], states.States);
        Assert.Equal(1, unlocked);
    }

    [Fact]
    public void A_feature_unlocks_at_its_group_and_an_unlisted_one_is_always_open()
    {
        var unlisted = new FeatureData { name = "Unlisted" };
        // Level 0 lies below the 3 that Branches needs, so that feature is locked, while the
        // unlisted one reports -1 and is open even here.
        Level(0);

        Assert.Equal((3, false), (FeatureDataUtility.GetUnlockLevel(GameFeatures.Branches), FeatureDataUtility.IsUnlocked(GameFeatures.Branches)));
        Assert.Equal((-1, true), (FeatureDataUtility.GetUnlockLevel(unlisted), FeatureDataUtility.IsUnlocked(unlisted)));
        Assert.Empty(_data.GetUnlockedFeatures(7));
        Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, EnglishTexts.Text("chain_window_unlock_at"), 3),
            FeatureLockMessage.For(GameFeatures.Branches));
    }

    private sealed class RecordingState : StateChanger
    {
        public List<string> States { get; } = [];

        public override void SetState(string stateName) => States.Add(stateName);
    }
}
