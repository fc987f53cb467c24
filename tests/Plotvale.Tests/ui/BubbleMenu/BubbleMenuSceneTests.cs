/*
 * Plays through the menu of the built game scene with simulated clicks, from closed to the top
 * ring, into the Business group and back out. Each click is followed by half a second of frames so
 * the buttons can arrive before their positions are compared. The button at OpenPosition marks the
 * current level: Home for the top ring, Business for its group. Two screenshots are saved on the
 * way for viewing and are not compared with anything.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.BubbleMenu;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.ui.BubbleMenu;

public sealed class BubbleMenuSceneTests : IDisposable
{
    /// <summary>
    /// Rendering is not switched off here, because the test saves pictures of the screen.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Width = 540, Height = 960 });
    private readonly EnglishTexts _texts = new();

    // No signed-in player, so the start flow stays out of the way; earlier tests may have left one.
    public BubbleMenuSceneTests() => GameData.LocalUser = null;

    public void Dispose()
    {
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Drops the depth, since a click takes only x and y.
    /// </summary>
    private static Vector2 Canvas(Transform t) => new(t.Position.X, t.Position.Y);

    [Fact]
    public void The_game_scene_opens_its_menu_and_a_group_ring_from_real_taps()
    {
        SceneRefactor.Build();
        // Gives the scene time to start and the menu to come to rest closed before the first tap.
        _host.StepSeconds(1);
        var home = EngineObject.FindFirstObjectByType<HomeBubbleButtonView>()!;
        var manager = home.manager!;
        Assert.True(manager.IsClosed);

        _host.Click(Canvas(home.Transform));
        _host.StepSeconds(0.5);
        Assert.False(manager.IsClosed);
        Assert.Equal(manager.OpenPosition, home.Transform.Position);
        Save("bubble-menu-open.png");

        var business = GameObject.Find("/GlobalCanvas/Hud/BubbleMenu/Business")!.GetComponent<OpenButtonsBubbleButtonView>()!;
        _host.Click(Canvas(business.Transform));
        _host.StepSeconds(0.5);
        Assert.Equal(manager.OpenPosition, business.Transform.Position);
        Save("bubble-menu-business.png");

        // The group at the centre goes back to the top ring, and the home button closes that.
        _host.Click(Canvas(business.Transform));
        _host.StepSeconds(0.5);
        Assert.False(manager.IsClosed);
        _host.Click(Canvas(home.Transform));
        _host.StepSeconds(0.5);
        Assert.True(manager.IsClosed);
    }

    private void Save(string name)
    {
        // Goes to the temp folder under fixed names, so a later run writes to the same paths.
        var folder = Path.Combine(Path.GetTempPath(), "plotvale-screens");
        Directory.CreateDirectory(folder);
        _host.SavePng(Path.Combine(folder, name));
    }
}
