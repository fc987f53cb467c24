/*
 * Plays the start with the location explanation still unseen, taps its confirm button one or three
 * times, and looks for work done twice. The evidence is the scene list kept by StartupGame and the
 * messages gathered in _log. The listener is attached in the constructor, before a game exists,
 * and detached in Dispose. The counts rest on the wording of the messages, so rewording one breaks
 * the test.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Core.Startup;

/// <summary>However the player taps through the start, the road runs once and the game scene loads once.</summary>
public sealed class SceneLoadCountTests : IDisposable
{
    private readonly List<string> _log = [];

    public SceneLoadCountTests() => Log.MessageLogged += OnLog;

    public void Dispose() => Log.MessageLogged -= OnLog;

    private void OnLog(LogEntry entry) => _log.Add(entry.Message);

    private int Logged(string message) => _log.Count(l => l == message);

    private static Button ButtonNamed(Component root, string name) =>
        root.GetComponentsInChildren<Button>(includeInactive: false).Single(b => b.GameObject.Name == name);

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public async Task Taps_on_the_location_explanation_start_one_road_and_load_the_game_scene_once(int taps)
    {
        await using var backend = await LocalBackendFixture.StartAsync();
        using var game = new StartupGame(permissionExplained: false);
        Assert.True(game.StepUntil(() => game.Find<PanelLogin>()?.permissionsPanel?.ActiveSelf == true));
        game.Host.StepSeconds(0.5);

        // The panel takes a second to close, long enough for impatient taps.
        var confirm = ButtonNamed(game.Find<PanelLogin>()!.permissionsPanel!.Transform, "ConfirmButton");
        for (var i = 0; i < taps; i++)
        {
            // With three taps the clicks fall at 0, 0.2 and 0.4 seconds, while the panel is still
            // closing.
            game.Click(confirm);
            game.Host.StepSeconds(0.2);
        }
        Assert.True(game.StepUntilGameReady());
        // A second road would lag behind the first, so three more seconds let its scene load or
        // messages reach the counts.
        game.Host.StepSeconds(3);

        Assert.Equal(["SceneSplash", "SceneLogin", "SceneRefactor"], game.Scenes);
        Assert.Equal(1, _log.Count(l => l.StartsWith("LocationStatus.CheckLocation() : CheckLocation", StringComparison.Ordinal)));
        Assert.Equal(1, Logged("Register guest"));
        Assert.Equal(1, Logged("Preload: services"));
        Assert.Equal(1, Logged("Preload: game"));
    }
}
