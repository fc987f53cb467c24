/*
 * Starts the whole game against a local backend and checks the links between its scenes: art on
 * map markers, the avatar pointer and sky dome, analytics screen views and the invite reward
 * window. Each test passes its body to InGameAsync, which swaps in a simulated location and a
 * fresh service locator, waits until the game is ready, and restores both afterwards. The bodies
 * then change the running game and step its host before checking what another part shows.
 */
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.Map;
using Plotvale.Scripts.Tools.RenderingTool;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Drops;
using Plotvale.Scripts.UI.FreeGold.Referred;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Core.Startup;

/// <summary>The game started from its first scene against the local backend: what its scenes hand each other.</summary>
public sealed class GameSceneWiringTests
{
    /// <summary>
    /// Runs a test body inside a started game. The location service and the service locator are
    /// static, so their earlier values are saved first and put back even when the body fails. The
    /// game is disposed at the end of the try block, before that restore, and the backend goes
    /// last.
    /// </summary>
    private static async Task InGameAsync(Func<StartupGame, Task> play)
    {
        var location = DeviceLocation.Service;
        await using var backend = await LocalBackendFixture.StartAsync();
        DeviceLocation.Service = new SimulatedLocationService { Fix = new LocationInfo(40.4168f, -3.7038f) };
        // A fresh program run installs its own services, bound to this backend.
        var earlier = ServiceLocator.Swap(null);
        try
        {
            using var game = new StartupGame();
            Assert.True(game.StepUntilGameReady());
            // The pattern also holds when no StartFlowManager is found, so the wait ends if the
            // flow is finished or absent.
            Assert.True(game.StepUntil(() => game.Find<StartFlowManager>() is not { Done: false }));
            await play(game);
        }
        finally
        {
            DeviceLocation.Service = location;
            ServiceLocator.Swap(earlier);
        }
    }

    [Fact]
    public Task The_scenes_set_the_art_the_managers_and_composed_drops_on_every_kind_of_marker() => InGameAsync(game =>
    {
        var data = game.Find<GameData>()!;
        var drops = Assert.IsType<DropsFactory>(data.dropsFactory);
        Assert.NotNull(data.UserPictures);
        Assert.Single(game.Host.World.FindObjectsByType<ReferralManager>());
        var avatars = Assert.IsType<ScriptableAvatar>(data.avatars);
        // The null-conditional lookup makes a missing avatar fail the check in the same way as a
        // missing thumbnail.
        Assert.NotNull(avatars.GetCoinbertById(0)?.Option.thumbnail);
        Assert.NotNull(avatars.GetBackgroundById(0)?.Option.sprite);
        Assert.Equal(MapArt.BranchLevels, data.BranchesImages.Length);
        // A picture for every level the player can reach, as the level-up window shows the one of the new level.
        Assert.Equal(Plotvale.Scripts.UI.TopBar.TopbarExperienceDisplay.MAXLevel, data.HeadquarterImages.Length);
        Assert.All(data.HeadquarterImages, Assert.NotNull);
        Assert.NotNull(data.GetSmallBranchImage(1));

        // Property markers show the factory's drop of their property.
        var factory = game.Find<MapEntitiesFactory>()!;
        Assert.True(game.StepUntil(() => factory.propertiesOnMap.Count > 0));
        var map = game.Find<MapView>()!;
        var property = factory.propertiesOnMap[0];
        var marker = map.FlatMarkers.FindByLabel("Property_" + property.Id)!;
        // Same asks for the identical texture object, so asking the factory again for this
        // property must return the shared texture and not an equal copy.
        Assert.Same(drops.GetDropTexture(property), marker.Texture);
        Assert.Equal(DropArt.Size, marker.Texture!.Width);

        // Cluster and branch pictures are composed drops too: the cluster's rim in its category colour, a
        // branch of level 3 with three stars where level 1 has only one.
        var cluster = data.categoryAssetsProvider!.GetCategoryAssets("category_cluster")!;
        // Samples the middle column at row 9, where the rim is expected.
        AssertPixel(cluster.color, cluster.marker.empty!, DropArt.Size / 2, 9);
        AssertPixel(Palette.AccentGold, data.GetSmallBranchImage(3)!, 43, 112, tolerance: 0.02f);
        // The same pixel that is gold at level 3 must not be gold at level 1, which shows that the
        // extra stars depend on the level.
        AssertPixel(Palette.AccentGold, data.GetSmallBranchImage(1)!, 43, 112, tolerance: 0.02f, same: false);
        var standing = factory.branchPrefabs![2].Instantiate(map.Transform);
        Assert.Equal(DropArt.Size, standing.GetComponent<MapBillboard>()!.Sprite!.Width);
        return Task.CompletedTask;
    });

    [Fact]
    public Task The_avatar_pointer_shows_the_way_back_from_a_far_branch_and_the_sky_dome_follows_the_tilt() => InGameAsync(game =>
    {
        var character = game.Find<CharacterController>()!;
        var pointer = game.Find<FollowBubble>()!;
        Assert.Same(character.characterMarker, pointer.target);
        game.Host.StepSeconds(0.5);
        Assert.False(pointer.content!.ActiveSelf);

        // Location lists longitude first. The branch shares the simulated player's latitude but
        // lies about 0.104 degrees further east, close to 9 km away, so the avatar is far off and
        // the pointer has to appear.
        Frame.Post(() => character.TravelToBranch(new Branch { Id = "far", Location = [-3.60, 40.4168], Level = 1 }));
        game.Host.StepSeconds(0.5);
        Assert.True(pointer.content.ActiveSelf);
        Frame.Post(character.StartFollowingAvatar);
        game.Host.StepSeconds(0.5);
        Assert.False(pointer.content.ActiveSelf);

        var map = game.Find<MapView>()!;
        var dome = game.Find<DomeController>()!;
        map.Camera.Tilt = map.Camera.Tilt - 5f;
        game.Host.StepSeconds(0.2);
        // The dome's height depends on the tilt: 50 gives -10000 / 50 + 100 = -100, and 40 gives
        // -150. The tilt is read back from the camera, so the check uses the value the camera
        // really holds.
        Assert.Equal(-10000f / map.Camera.Tilt + 100f, dome.Transform.LocalPosition.Y, 2);
        Assert.Equal(map.Camera.Tilt + CameraRotation.ExtraTilt, dome.Transform.LocalEulerAngles.X, 1);
        Assert.NotNull(game.Find<FollowMap>());
        return Task.CompletedTask;
    });

    [Fact]
    public Task Window_screen_views_reach_analytics_and_a_new_invite_reward_opens_its_window() => InGameAsync(async game =>
    {
        var views = new List<string>();
        // ScreenViewed is static, so the handler must come off in the finally block or it would go
        // on collecting views from later tests. Removing views.Add works because delegates with
        // the same target and method are equal.
        AnalyticsManager.ScreenViewed += views.Add;
        try
        {
            var ui = game.Find<UIManager>()!;
            Frame.Post(() => ui.OpenWindow<IGenericMessagePresenter>(new GenericMessagePresenter("hello")));
            game.Host.StepSeconds(1);
            Frame.Post(ui.CloseAll);
            game.Host.StepSeconds(1);
            // The last two entries are compared because start-up may already have reported views.
            // Closing all windows reports the lobby again.
            Assert.Equal(["GenericMessage", "lobby"], views.TakeLast(2));

            var api = game.Find<API>()!;
            var invitation = new InvitationDto { _id = "inv-1", referred = new InvitationDto.UserInfo { nickName = "Ana" } };
            // The reward is raised through the game's own API object while the host's frames are
            // driven; the returned true carries no meaning for the test.
            await FrameTasks.RunAsync(game.Host, async () =>
            {
                await api.User.NewInvitationRewardArrivedAsync(invitation);
                return true;
            });
            Assert.True(game.StepUntil(() => Opened(game) is not null));
            var notice = (Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Single.InviteAFriendRewardSinglePresenter)Opened(game)!.Presenter!;
            // The nickname travels from the nested referred user of the invitation to the flat
            // referralNickName that the window reads.
            Assert.Equal(("inv-1", "Ana"), (notice.InviteInfo._id, notice.InviteInfo.referralNickName));
        }
        finally
        {
            AnalyticsManager.ScreenViewed -= views.Add;
        }
    });

    /// <summary>
    /// Skips windows that exist but are not active in the hierarchy, and returns null when none is
    /// open so that StepUntil can poll it.
    /// </summary>
    private static Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Single.InviteAFriendRewardSinglePriorityView? Opened(StartupGame game) =>
        game.Host.World.FindObjectsByType<Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Single.InviteAFriendRewardSinglePriorityView>().FirstOrDefault(w => w.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Compares one pixel of a sprite with a colour, channel by channel and without alpha. With
    /// same set to false it passes as soon as one channel is out of tolerance: against 0.80 and a
    /// tolerance of 0.02, 0.79 is close and 0.83 is not.
    /// </summary>
    private static void AssertPixel(Color expected, Sprite sprite, int x, int y, float tolerance = 0.01f, bool same = true)
    {
        using var texture = TextureCompounder.ObtainSpriteSubtexture(sprite);
        // Pixels are stored row by row, so in a texture 100 wide, (43, 12) is index 1243.
        var pixel = TextureCompounder.Read(texture)[y * texture.Width + x];
        var close = Math.Abs(pixel.r - expected.r) < tolerance && Math.Abs(pixel.g - expected.g) < tolerance && Math.Abs(pixel.b - expected.b) < tolerance;
        Assert.True(close == same, $"pixel ({x}, {y}) is {pixel}, {(same ? "expected" : "not expected")} {expected}");
    }
}
