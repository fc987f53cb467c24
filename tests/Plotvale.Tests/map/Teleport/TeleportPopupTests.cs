/*
 * Plays the teleport popup through the whole game scene: branches are built on the local backend,
 * the map's travel button and the cells are tapped at their screen positions, and the windows are
 * awaited by stepping frames. InitializeAsync fills a private service locator, which
 * BuildBranchAsync uses directly and Scene hands to the window caller. Tests that need a branch
 * build it first. The last test covers the older popup, which is opened without the scene and uses
 * the older API client.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.TeleportPopup;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Map.Teleport;

/// <summary>The teleport popup over the game scene, against the local backend.</summary>
public sealed class TeleportPopupTests : HoldingsFixture
{
    // Building from nothing: a player saved before first branches were given.
    protected override bool StartingHoldings => false;

    /// <summary>
    /// Belongs to this test alone and is passed on explicitly, to the installer here and to the
    /// window caller in Scene.
    /// </summary>
    private readonly ServiceLocator _services = new();
    private EnglishTexts _texts = null!;
    private UiRoot _ui = null!;

    /// <summary>
    /// Rendering is on because several tests save pictures of the screen.
    /// </summary>
    protected override bool Render => true;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        _texts = new EnglishTexts();
        var installer = new GameObject("installer").AddComponent<ServicesInstaller>();
        installer.Locator = _services;
        var finished = false;
        Frame.Post(() => installer.InstallServicesAsync(() => finished = true));
        // The tests fetch their services from the locator right away, so setup must not return
        // before the installer has called back.
        StepUntil(() => finished);
    }

    public override async Task DisposeAsync()
    {
        _texts.Dispose();
        await base.DisposeAsync();
    }

    /// <summary>
    /// Builds and then finishes a branch, failing the test at once if the backend refuses either
    /// step. It lies 0.01 degrees from the player in both directions, so a jump to it changes the
    /// map position. The user is refreshed last, after the backend has changed the record; the
    /// returned branch is the one from the build answer.
    /// </summary>
    private async Task<Branch> BuildBranchAsync(string name)
    {
        var branches = _services.GetService<IBranchService>()!;
        var built = await Run(() => branches.BuildBranchAsync(Longitude + 0.01, Latitude + 0.01, name));
        Assert.True(built.IsOK, built.ErrorMessage);
        Assert.True((await Run(() => branches.FinishBranchAsync(built.Data!.Id!))).IsOK);
        await RefreshLocalUserAsync();
        return built.Data!;
    }

    /// <summary>The game scene with the player's services; no signed-in record, so the start flow stays out of the way.</summary>
    private CharacterController Scene()
    {
        GameData.LocalUser = null;
        _ui = SceneRefactor.Build();
        // Set before the frames run, so that the caller works with this test's services from its
        // first frame.
        EngineObject.FindFirstObjectByType<TeleportWindowCaller>()!.Services = _services;
        Host.StepFrames(2);
        return CharacterController.Instance!;
    }

    /// <summary>
    /// Gives the first living window of the type, or null. Windows already destroyed but still
    /// listed are passed over, so null can be used to check that a window has closed.
    /// </summary>
    private T? Open<T>() where T : WindowBase => _ui.WindowManager.OpenedWindows.OfType<T>().FirstOrDefault(w => w.IsAlive());

    /// <summary>
    /// Clicks at the target's position on the screen instead of calling its handler, so the target
    /// must be laid out and reachable there.
    /// </summary>
    private void Tap(Transform target) => Host.Click(new Vector2(target.Position.X, target.Position.Y));

    /// <summary>
    /// Waits for the window, which opens after the branches were fetched, and then gives it 0.6 s
    /// more before a test taps anything on it.
    /// </summary>
    private TeleportWindow TapTravel()
    {
        Tap(GameObject.Find("/MapHud/TravelButton")!.Transform);
        StepUntil(() => Open<TeleportWindow>() is not null);
        Host.StepSeconds(0.6);
        return Open<TeleportWindow>()!;
    }

    /// <summary>
    /// Follows the order of the children; those without a cell component come back as null and are
    /// dropped by OfType.
    /// </summary>
    private static List<CellBranch> Cells(TeleportWindow popup) =>
        popup.view!.branchesContent!.Children.Select(c => c.GameObject.GetComponent<CellBranch>()).OfType<CellBranch>().ToList();

    /// <summary>
    /// Waits for the window list to be empty, not just for one type to close; the tests use it to
    /// sit out the travel animation.
    /// </summary>
    private void StepUntilNoWindow() => StepUntil(() => _ui.WindowManager.OpenedWindows.Count == 0);

    [Fact]
    public async Task The_map_travel_button_lists_the_branches_and_a_cell_moves_the_map_there_behind_the_travel_animation()
    {
        var built = await BuildBranchAsync("Centro");
        var character = Scene();

        var popup = TapTravel();
        // The count reads as branches owned over the player's level, here one.
        Assert.Equal("1/" + Data.Level, popup.view!.branchCountText!.Value);
        var cell = Assert.Single(Cells(popup));
        Assert.False(popup.view.emptyNotice!.ActiveSelf);
        Assert.Equal("Centro", cell.textAddress!.Value);
        // The map still follows the avatar, so the only branch is not marked yet.
        Assert.False(cell.selectedIndicator!.ActiveSelf);
        ScreenShots.Save(Host, "teleport-popup.png");

        Tap(cell.Transform);
        StepUntil(() => Open<TeleportAnimationWindow>() is not null);
        Host.StepSeconds(0.7);
        ScreenShots.Save(Host, "teleport-animation.png");

        Assert.Null(Open<TeleportWindow>());
        // The map has already moved while the animation is still open. Location holds longitude
        // and then latitude, and the same casts to float as in a position make exact equality
        // possible.
        Assert.Equal(new Vector2((float)built.Location![0], (float)built.Location[1]), character.CurrentPos);
        Assert.Equal(built.Id, character.FixedLocationBranch!.Id);
        Assert.Equal(CharacterController.characterState.branch, character.currentState);
        var animation = Open<TeleportAnimationWindow>()!.view!;
        Assert.Equal(EnglishTexts.Text("teleport_window_to_branch_title"), animation.travelingText!.Value);
        Assert.Same(animation.planeSprite, animation.travelingImage!.Sprite);
        var arrived = false;
        // Attached while the animation runs, as the arrival is raised before its window has gone.
        animation.onArrival.AddListener(() => arrived = true);
        StepUntilNoWindow();
        Assert.True(arrived);

        // Back on the list, the branch the map now stands on is marked.
        Assert.True(Assert.Single(Cells(TapTravel())).selectedIndicator!.ActiveSelf);
    }

    [Fact]
    public void A_player_without_branches_sees_none_of_the_level_and_why_and_still_gets_back_to_the_GPS_position()
    {
        var character = Scene();
        // This branch exists in the test alone, not on the backend: the map leaves the GPS
        // position while the player's list stays empty.
        character.TravelToBranch(new Branch { Id = "elsewhere", Location = [2.1734, 41.3851] });
        StepUntilNoWindow();

        var popup = TapTravel();
        Assert.Equal("0/" + Data.Level, popup.view!.branchCountText!.Value);
        Assert.Empty(popup.view.branchesContent!.Children);
        var notice = popup.view.emptyNotice!.GetComponent<Text>()!;
        // ActiveInHierarchy also takes in the parents, so the notice must really be visible and
        // not merely switched on itself.
        Assert.True(notice.GameObject.ActiveInHierarchy);
        Assert.Equal(EnglishTexts.Text(TeleportBranchList.EmptyKey), notice.Value);
        ScreenShots.Save(Host, "teleport-empty.png");
        Tap(popup.Transform.Find("Panel/GpsButton")!);
        StepUntil(() => Open<TeleportAnimationWindow>() is not null);

        // The avatar is followed again and no branch is fixed, already while the animation is
        // showing.
        Assert.True(character.FollowingAvatar);
        Assert.Null(character.FixedLocationBranch);
        Assert.Equal(CharacterController.characterState.avatar, character.currentState);
        Assert.Null(Open<TeleportWindow>());
        Assert.Equal(EnglishTexts.Text("teleport_window_back_to_position_title"), Open<TeleportAnimationWindow>()!.view!.travelingText!.Value);
    }

    [Fact]
    public void A_failed_branch_fetch_opens_no_popup_and_takes_the_spinner_down()
    {
        Scene();
        // Replaced after the scene is up, so that it is the branch request that fails and not the
        // setup.
        Preferences.SetString(GameData.TokenKey, "not-a-token");
        var caller = EngineObject.FindFirstObjectByType<TeleportWindowCaller>()!;
        // Emptied here so that the GET found below can only come from this opening; it shows that
        // the fetch was tried and refused, not skipped.
        Backend.Server.Requests.Clear();

        caller.OpenWindow();
        // The routine ends on failure too, so its completion is awaited instead of a window that
        // must not appear.
        StepUntil(() => caller.Routine!.IsCompleted);
        Host.StepSeconds(0.5);

        Assert.Contains(Backend.Server.Requests.Snapshot(), r => r.StartsWith("GET /game/branches", StringComparison.Ordinal));
        Assert.Null(Open<TeleportWindow>());
        Assert.False(_ui.UIManager.spinner!.ActiveSelf);
    }

    [Fact]
    public async Task The_older_popup_drops_earlier_cells_lists_fresh_branches_and_clears_the_new_branch_flag()
    {
        var built = await BuildBranchAsync("Centro");
        var api = new GameObject("API").AddComponent<API>();
        // Null until the answer arrives, so the wait ends on success and on failure alike. The
        // call fills the older client's cache with the old name, which makes the rename below
        // visible only to a fresh listing.
        bool? cached = null;
        api.Branch.GetBranchesFrom(PlayerId, (ok, _) => cached = ok, forceGet: true);
        StepUntil(() => cached is not null);
        // Renamed behind the older client's back: only a fresh listing shows the new name.
        Assert.True((await Run(() => _services.GetService<IBranchService>()!.ChangeNameAsync(built.Id!, "Norte"))).IsOK);
        // Makes sure the flag is set beforehand; otherwise finding it cleared at the end would
        // prove nothing.
        Assert.True((await RefreshLocalUserAsync()).hasNewBranch);
        var popup = TeleportWindowTemplates.OlderPopup.WindowTemplate.Instantiate(null).GetComponent<TeleportPopupController>()!;
        var content = popup.branchesContent!;
        // Stands for a cell left from an earlier opening, which the popup must remove. The header
        // beside it carries another name and must stay.
        new GameObject("CellSucursal(Clone)", content);
        new GameObject("Header", content);
        Backend.Server.Requests.Clear();

        var answers = new List<bool>();
        popup.Open(answers.Add, null);
        StepUntil(() => answers.Count > 0);
        Host.StepFrames(2);

        Assert.Equal([true], answers);
        // The new cell's name has no "(Clone)", so the list shows both that the leftover is gone
        // and that one cell was added after the header.
        Assert.Equal(["Header", "CellSucursal"], content.Children.Select(c => c.GameObject.Name));
        Assert.Equal("Norte", content.Children[1].GameObject.GetComponent<CellBranch>()!.textAddress!.Value);
        Assert.Equal("1/" + Data.Level, popup.branchCountText!.Value);
        // The flag is cleared by a request of its own, awaited separately because the popup may
        // already have reported that it is shown.
        StepUntil(() => Backend.Server.Requests.Snapshot().Contains("PUT /game/users/" + PlayerId));
        // The older client keeps its own flag too, once the answer arrived.
        StepUntil(() => !Data.HasNewBranch);
        // Read back from the backend, so the change is proved to be stored there and not just in
        // the client.
        Assert.False((await RefreshLocalUserAsync()).hasNewBranch);
    }
}
