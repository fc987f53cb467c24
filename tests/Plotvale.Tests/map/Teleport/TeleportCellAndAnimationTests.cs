/*
 * Checks the small parts of the teleport UI without the game scene: a branch cell, the choice of
 * title and picture for a jump, and the older animation panel. The constructor puts a character on
 * a fresh map without rendering; the cell case sets the branch that character is anchored to and
 * expects the mark to follow it. The animation cases depend on nothing but the jump data passed
 * in, and the panel case also steps game time to find its arrival.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Maps;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.TeleportPopup;
using Plotvale.Tests.Support;
using static Plotvale.Scripts.Geolocalization.CharacterController;

namespace Plotvale.Tests.Map.Teleport;

public sealed class TeleportCellAndAnimationTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly EnglishTexts _texts = new();
    private readonly CharacterController _character;

    public TeleportCellAndAnimationTests()
    {
        _character = new GameObject("Character").AddComponent<CharacterController>();
        // The character gets its map before the first frames run.
        _character.control = MapView.Create();
        _host.StepFrames(2);
    }

    public void Dispose()
    {
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The mark needs two equal ids that are not null: "a" on "a" is marked, "a" on "b" is not, and
    /// neither is a cell while the map stands on no branch.
    /// </summary>
    [Theory]
    [InlineData("a", "a", 3, true, "Lv. 3")]
    [InlineData("a", "b", 12, false, "Lv. 12")]
    [InlineData(null, "a", 1, false, "Lv. 1")]
    [InlineData(null, null, 0, false, "Lv. ")] // "##" writes no digit for 0, and a branch without id is never the anchored one
    public void A_cell_is_marked_only_when_the_map_stands_on_its_branch(string? anchored, string? id, int level, bool marked, string levelText)
    {
        _character.FixedLocationBranch = anchored is null ? null : new Branch { Id = anchored };
        var cell = TeleportWindowTemplates.Cell.Instantiate();
        Branch? picked = null;
        var branch = new Branch { Id = id, Name = "Centro", Level = level };

        // The cell keeps the branch and the callback; pressing its button must hand back the very
        // same object, which Assert.Same checks.
        cell.Init(branch, b => picked = b);
        cell.ButtonTeleport();

        Assert.Equal(marked, cell.selectedIndicator!.ActiveSelf);
        Assert.Equal(levelText, cell.textLevel!.Value);
        Assert.Equal("Centro", cell.textAddress!.Value);
        Assert.Same(branch, picked);
    }

    /// <summary>
    /// In these cases a satellite at either end gives the satellite picture, a start from the drone
    /// gives the drone, and other jumps the plane. Leaving the satellite for a branch has a title
    /// of its own, and so has the way from the drone back to the avatar. A jump to the drone yields
    /// null for both, meaning there is nothing to show.
    /// </summary>
    [Theory]
    [InlineData(characterState.avatar, characterState.branch, true, "teleport_window_to_branch_title", TravelPicture.Plane)]
    [InlineData(characterState.branch, characterState.avatar, false, "teleport_window_back_to_position_title", TravelPicture.Plane)]
    [InlineData(characterState.avatar, characterState.satellite, false, "teleport_window_to_satellite_title", TravelPicture.Satellite)]
    [InlineData(characterState.satellite, characterState.satellite, false, "teleport_window_to_satellite_title", TravelPicture.Satellite)]
    [InlineData(characterState.satellite, characterState.branch, true, "teleport_window_disconnecting_satellite_title", TravelPicture.Satellite)]
    [InlineData(characterState.drone, characterState.avatar, false, "teleport_window_to_launch_position_title", TravelPicture.Drone)]
    [InlineData(characterState.drone, characterState.branch, true, "teleport_window_to_branch_title", TravelPicture.Drone)]
    [InlineData(characterState.avatar, characterState.drone, false, null, null)]
    public void The_animation_names_the_destination_unless_the_jump_leaves_a_satellite_or_returns_from_the_drone(
        characterState from, characterState to, bool forced, string? title, TravelPicture? picture)
    {
        Assert.Equal((title, picture), TeleportAnimation.Describe(new TeleportData(from, to, forced)));
    }

    [Fact]
    public void The_older_animation_panel_refuses_other_data_and_closes_after_its_arrival()
    {
        var panel = TeleportWindowTemplates.OlderAnimationPanel.WindowTemplate.Instantiate(null).GetComponent<TeleportAnimationPanelController>()!;
        var answers = new List<bool>();
        var arrived = false;
        panel.onArrival.AddListener(() => arrived = true);

        // The capture covers just the refused opening, so the expected error is not mixed with
        // messages of the valid one.
        using (var errors = new LogCapture(LogLevel.Error))
        {
            panel.Open(answers.Add, "not a jump");
            Assert.Contains(errors.Messages, m => m.Contains("[data] is not a [TeleportData]", StringComparison.Ordinal));
        }
        panel.Open(answers.Add, new TeleportData(characterState.drone, characterState.avatar, false));

        // No frame has been stepped yet: the panel answers within Open, first false for the wrong
        // data and then true.
        Assert.Equal([false, true], answers);
        Assert.Equal(EnglishTexts.Text("teleport_window_to_launch_position_title"), panel.travelingText!.Value);
        Assert.Same(panel.droneSprite, panel.travelingImage!.Sprite);
        // Brackets the arrival: not after 2.5 s, but by 3.5 s in all.
        _host.StepSeconds(2.5);
        Assert.False(arrived);
        _host.StepSeconds(1.0);
        Assert.True(arrived);
    }
}
