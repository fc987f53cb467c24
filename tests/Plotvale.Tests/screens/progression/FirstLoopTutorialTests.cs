/*
 * Plays the real game from its first scene against a local backend with the tutorial on, and
 * checks which slide shows as the player goes through the missions, a property on the map and its
 * rental. Each test hands its steps to PlayAsync, which swaps the shared location service and
 * service locator, starts the backend and the game, and puts both back afterwards. The steps and
 * the helpers work on the game held in _game, so they belong inside that callback. Tests step the
 * frames themselves and wait for a window or slide before acting on it.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.Renting;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.Tutorial.Shared.Views;
using Plotvale.Tests.Core.Startup;
using Plotvale.Tests.Support;

using Plotvale.Scripts.Missions.AccessButton;
using Plotvale.Scripts.Missions.ViewPresenters;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>A new guest's first minutes with the tutorial on, from the first scene against the local backend.</summary>
public sealed class FirstLoopTutorialTests
{
    /// <summary>
    /// Null until PlayAsync has built the game, and disposed once its callback ends, so the helpers
    /// below must not be used outside that callback.
    /// </summary>
    private StartupGame _game = null!;

    /// <summary>
    /// Searches the world afresh on each call and keeps windows whose objects are active in the
    /// hierarchy, so a window that exists but is hidden does not count as open.
    /// </summary>
    private List<WindowBase> Live() =>
        _game.Host.World.FindObjectsByType<WindowBase>().Where(w => w.GameObject.ActiveInHierarchy).ToList();

    /// <summary>
    /// Null while no live window carries the tutorial view. WaitForSlide relies on that: comparing
    /// null with a step gives false, so it goes on waiting instead of throwing.
    /// </summary>
    private TutorialHelperWindowView? Slide => Live().Select(w => w.GameObject.GetComponent<TutorialHelperWindowView>()).FirstOrDefault(v => v is not null);

    private void WaitForSlide(int step)
    {
        // Arguments are evaluated left to right, so the list of open windows in the message is
        // taken after the wait has ended and shows what was on screen instead of the slide.
        Assert.True(_game.StepUntil(() => Slide?.Step == step), "no slide " + step + "; open: " + string.Join(",", Live().Select(w => w.GameObject.Name)));
        _game.Host.StepSeconds(1);
    }

    /// <summary>
    /// Needs a slide on screen, so call WaitForSlide first. Single also fails the test if the slide
    /// holds no button named OkButton, or more than one.
    /// </summary>
    private void TapGotIt()
    {
        _game.Click(Slide!.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "OkButton"));
        _game.Host.StepSeconds(1.5);
    }

    /// <summary>A new guest's game from the first scene with the tutorial on, at a fixed position; <paramref name="prepare"/> runs before its first frame.</summary>
    private async Task PlayAsync(Action<StartupGame> play, Action? prepare = null)
    {
        var location = DeviceLocation.Service;
        await using var backend = await LocalBackendFixture.StartAsync();
        // Replaced only after the backend has started, so a failed start leaves the shared
        // location service as it was.
        DeviceLocation.Service = new SimulatedLocationService { Fix = new LocationInfo(40.4168f, -3.7038f) };
        // Starts the game without the locator left by earlier code. Swap hands back the previous
        // one, which the finally block restores.
        var earlier = ServiceLocator.Swap(null);
        try
        {
            // Disposed on leaving the try block, before the finally block runs, so the game is
            // torn down while the simulated location is still in place. The backend, declared
            // outside, outlives it.
            using var game = _game = new StartupGame(render: true, tutorial: true);
            // Runs when the game exists but has not stepped yet, so a tutorial step stored here is
            // in place before startup reads it.
            prepare?.Invoke();
            Assert.True(game.StepUntilGameReady());
            play(game);
        }
        finally
        {
            DeviceLocation.Service = location;
            ServiceLocator.Swap(earlier);
        }
    }

    [Fact]
    public async Task The_tutorial_welcomes_a_new_guest_and_follows_the_first_rental()
    {
        await PlayAsync(game =>
        {
            // The pattern also holds when there is no StartFlowManager at all; only a manager that
            // is present and not done keeps the wait going.
            Assert.True(game.StepUntil(() => game.Find<StartFlowManager>() is not { Done: false }));

            WaitForSlide(0);
            Assert.Contains(game.VisibleTexts(), t => t.Key == "tutorial_step0_txt");
            game.Host.SavePng(Shot("tutorial-0-welcome.png"));
            TapGotIt();

            // The missions steps: the slide asks for the missions button, the window opens the next one.
            WaitForSlide(1);
            TapGotIt();
            game.Click(game.Find<AccessButtonView>()!);
            Assert.True(game.StepUntil(() => Live().OfType<MissionsWindow>().Any()));
            WaitForSlide(2);
            TapGotIt();
            Live().OfType<MissionsWindow>().Single().Close();
            game.Host.StepSeconds(1.5);

            WaitForSlide(3);
            game.Host.SavePng(Shot("tutorial-3-find-property.png"));
            TapGotIt();
            // The step moves on with the tap, although slide 4 itself appears only after a
            // business window has opened.
            Assert.Equal(4, game.Find<TutorialManager>()!.CurrentStep);

            var factory = game.Find<MapEntitiesFactory>()!;
            Assert.True(game.StepUntil(() => factory.propertiesOnMap.Count > 0));
            game.Host.StepSeconds(1);
            var (property, point) = Reachable(factory);
            game.Host.Click(point);
            Assert.True(game.StepUntil(() => Live().OfType<BusinessWindow>().Any()));

            // The rent block of an affordable property opens the renting step over the business window.
            WaitForSlide(4);
            game.Host.SavePng(Shot("tutorial-4-rent-it.png"));
            TapGotIt();

            // Assert.Single also proves that the tutorial slide has not closed or doubled the
            // business window beneath it.
            var business = Assert.Single(Live().OfType<BusinessWindow>());
            game.Click(business.view!.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "RentButton"));
            Assert.True(game.StepUntil(() => Live().OfType<RentingContractWindow>().Any()));
            game.Host.StepSeconds(1);
            game.Click(Assert.Single(Live().OfType<RentingContractWindow>()).view!.rentProperty!);

            Assert.True(game.StepUntil(() => Live().OfType<PropertyBoughtWindow>().Any()));
            WaitForSlide(5);
            game.Host.SavePng(Shot("tutorial-5-rented.png"));
            // Reachable picks only properties whose RenterId is null, so the local user's id here
            // can only come from this rental.
            Assert.Equal(GameData.LocalUserID, property.RenterId);
            // The stored step is where a later start resumes: the next test seeds this key with 3
            // and is met by slide 3.
            Assert.Equal(5, Preferences.GetInt(TutorialManager.k_tutorialStepPrefs));
        });
    }

    [Fact]
    public async Task What_a_card_asks_for_takes_the_tap_while_the_card_shows()
    {
        // A player who has met the missions: the next card asks for a property on the map, then for Rent.
        await PlayAsync(game =>
        {
            // The callback passed at the end of this call stores step 3 before the first frame, so
            // the missions slides are skipped.
            WaitForSlide(3);
            var factory = game.Find<MapEntitiesFactory>()!;
            Assert.True(game.StepUntil(() => factory.propertiesOnMap.Count > 0));
            game.Host.StepSeconds(1);

            // Slide 3 has not been dismissed, so this click has to reach the map while the card is
            // up. The Rent tap below does the same under slide 4.
            game.Host.Click(Reachable(factory).Item2);
            Assert.True(game.StepUntil(() => Live().OfType<BusinessWindow>().Any()));
            WaitForSlide(4);
            game.Host.SavePng(Shot("tutorial-4-over-business.png"));

            var rent = Assert.Single(Live().OfType<BusinessWindow>()).view!.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "RentButton");
            game.Tap(rent);
            Assert.True(game.StepUntil(() => Live().OfType<RentingContractWindow>().Any()));
        }, () => Preferences.SetInt(TutorialManager.k_tutorialStepPrefs, 3));
    }

    /// <summary>
    /// Finds a property the player can rent and whose marker a click would really hit, and returns
    /// it with the point in canvas coordinates.
    /// </summary>
    private (Property, Vector2) Reachable(MapEntitiesFactory factory)
    {
        var map = _game.Find<MapView>()!;
        var data = _game.Find<GameData>()!;
        // Free and affordable properties, cheapest first: with 500 coins and values of 700, 450
        // and 300, it tries 300, then 450, and leaves out 700.
        foreach (var property in factory.propertiesOnMap.Where(p => p.RenterId is null && p.Value <= data.SoftCurrency).OrderBy(p => p.Value))
        {
            var marker = map.FlatMarkers.FindByLabel("Property_" + property.Id);
            if (marker is null || !map.TryLonLatToScreen(marker.Position.Longitude, marker.Position.Latitude, out var screen))
                continue;
            // The marker must be the very object the map's raycast returns, with no interface
            // element over the point. Otherwise the click would land on a neighbour or a button.
            if (ReferenceEquals(map.Raycast(screen), marker) && !_game.Host.Events.IsPointerOverGameObject(screen))
                return (property, _game.Host.Mapping.ScreenToCanvas(screen));
        }
        Assert.Fail("no free property can be tapped");
        // Never reached, because Assert.Fail throws.
        return default;
    }

    private static string Shot(string name)
    {
        var folder = Path.Combine(Path.GetTempPath(), "plotvale-screens");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }
}
