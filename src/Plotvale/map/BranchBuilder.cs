/*
 * Runs the placement of a new branch on the map, from opening the mode to leaving it.
 * StartBuilding subscribes to map clicks and draws the range ring; taps and drags then move one
 * marker, which is clamped to the ring each time. ButtonConfirm sends the marker's position to the
 * branch service, and a successful answer opens a notice, leaves the mode and puts up a
 * construction marker. ButtonClose leaves without building. Placing, the marker, the ring and the
 * analytics data are shared by these steps, and Leave is where the mode is undone.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.NewBranch;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>
/// The map's placement mode for a new branch: a tap drops a marker (kept within reach of the player),
/// the marker can be dragged, and confirming asks the backend to build there.
/// </summary>
public sealed class BranchBuilder : Singleton<BranchBuilder>
{
    public const double MAX_BUILD_DISTANCE_METERS = 150;
    public const string BranchKey = "branch";
    public const string EventName = "branchCreationOpened";

    public UIManager? uIManager;
    public WindowTemplate? newBranchLocation;
    public WindowTemplate? newBranchConfirmation;
    public WindowTemplate? newBranchInProgress;
    public Template? locationPrefab;
    public Template? constructionPrefab;
    public UiEvent onMapClicked = new();
    public UiEvent onNewBranchIsBeingBuild = new();
    private IBranchService? _branchService;
    /// <summary>
    /// Null until the first tap of a placement and again after Leave; confirming does nothing while
    /// it is null.
    /// </summary>
    public Marker3D? LocationMarker { get; private set; }

    public const string RangeLabel = "BranchPlacementRange";

    /// <summary>The ring round the player that the pin stays within, while placing.</summary>
    public FlatMarker? Range { get; private set; }
    /// <summary>
    /// Started afresh with the time by StartBuilding, given the distance at each clamp and logged
    /// by ButtonConfirm.
    /// </summary>
    private Dictionary<string, object> branchEventData = [];
    public FeatureData? lockedFeature;

    public MapView? Map { get; set; }

    public TouchesManager? Touches { get; set; }

    /// <summary>The player's point on the map; the character's current position unless set.</summary>
    public Func<System.Numerics.Vector2> PlayerPosition { get; set; } = () => CharacterController.Instance?.CurrentPos ?? default;

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public bool Placing { get; private set; }

    // The older popup's own under-construction notice, when it started this placement.
    private WindowAsset? _olderInProgress;

    /// <summary>
    /// Looked up on first use and then kept, so setting Services later has no effect once a service
    /// was found. A null result is looked up again next time.
    /// </summary>
    private IBranchService? BranchService => _branchService ??= Services.GetService<IBranchService>();

    public void StartBuilding() => StartBuilding(null);

    /// <summary>Placement started by the older popup, which shows its own notice once the branch is built.</summary>
    public void StartBuilding(WindowAsset? olderInProgress)
    {
        // Ignoring a second start keeps the click handler from being attached twice and the first
        // popup's notice from being replaced.
        if (Placing)
            return;
        Placing = true;
        _olderInProgress = olderInProgress;
        SetTouches(false);
        uIManager?.OpenWindow(newBranchLocation!, new NewBranchLocationHoverScreenPresenter(Map));
        if (Map is not null)
        {
            Map.OnMapClick += OnMapClick;
            // Where the branch may stand: a tap beyond the ring puts the pin on its edge.
            Range = Map.FlatMarkers.Create(GeoPoint.FromVector2(PlayerPosition()), RangeTexture, RangeLabel);
            // The size is the ring's full width: twice 150 is 300 metres, which puts its edge
            // where Clamp stops the marker.
            Range.SizeMeters = 2 * MAX_BUILD_DISTANCE_METERS;
        }
        var count = GameData.Instance?.BranchCount ?? 0;
        // A player without branches gets the time for 1, a player with three the time for 3;
        // missing parameters give 0.
        branchEventData = new Dictionary<string, object> { ["time"] = BranchService?.GetParametersFor(count == 0 ? 1 : count)?.time ?? 0 };
    }

    public void OnMapClick()
    {
        if (Map is null)
            return;
        var tapped = Map.ClickPosition;
        // Only the first tap creates the marker and attaches its handlers; later taps move the
        // same one, so the handlers are not doubled.
        if (LocationMarker is null)
        {
            LocationMarker = Map.Markers3D.Create(tapped, locationPrefab!, "BranchPlacement");
            LocationMarker.OnPress += OnMarkerPress;
            LocationMarker.OnDrag += OnMarkerDrag;
        }
        else
        {
            LocationMarker.Position = tapped;
        }
        // Clamping comes before the confirmation opens, so the position on offer is already within
        // reach.
        ClampBuildMarkerPosition();
        onMapClicked.Invoke();
        // No locked feature means no restriction. While the feature is locked the marker still
        // appears, but a message takes the place of the confirmation.
        if (lockedFeature is null || FeatureDataUtility.IsUnlocked(lockedFeature))
            uIManager?.OpenWindow(newBranchConfirmation!, new NewBranchConfirmationHoverScreenPresenter(ButtonConfirm, ButtonClose));
        else
            uIManager?.OpenWindow<IMessagePresenter>(new MessagePresenter(FeatureLockMessage.For(lockedFeature)));
    }

    public void OnMarkerPress(Marker3D marker)
    {
    }

    public void OnMarkerDrag(Marker3D marker) => ClampBuildMarkerPosition();

    public void ClampBuildMarkerPosition()
    {
        if (LocationMarker is null)
            return;
        // The player's position is read anew at each clamp, so the limit follows a player who
        // walks during placement, while the ring stays where it was drawn.
        var (point, distance) = Clamp(LocationMarker.Position, GeoPoint.FromVector2(PlayerPosition()));
        LocationMarker.Position = point;
        branchEventData["distance"] = distance;
    }

    /// <summary>The point on the same bearing from the centre, no further than the build distance, and its distance in metres.</summary>
    public static (GeoPoint Point, double Meters) Clamp(GeoPoint marker, GeoPoint center)
    {
        // A marker 300 metres away gives k = 0.5 and lands halfway to the centre. One exactly on
        // the centre returns early, so there is no division by zero. The distance is measured
        // again at the end because scaling degrees only approximates scaling metres.
        var d = GeoMath.DistanceKm(marker, center) * 1000.0;
        if (d <= MAX_BUILD_DISTANCE_METERS)
            return (marker, d);
        var k = MAX_BUILD_DISTANCE_METERS / d;
        var point = new GeoPoint(center.Longitude + (marker.Longitude - center.Longitude) * k, center.Latitude + (marker.Latitude - center.Latitude) * k);
        return (point, GeoMath.DistanceKm(point, center) * 1000.0);
    }

    /// <summary>"Branch 4" for a player with three branches.</summary>
    public static string BranchName(string word, int existing) =>
        string.Format(CultureInfo.CurrentCulture, "{0} {1}", word, existing + 1);

    public async void ButtonConfirm()
    {
        if (BranchService is not { } service || LocationMarker is null)
            return;
        var branches = await service.GetBranchesAsync(GameData.LocalUser?._id ?? GameData.LocalUserID);
        // A failed or empty branch list counts as 0, so the new name then ends in 1.
        var n = branches.IsOK ? branches.Data?.Count() ?? 0 : 0;
        var name = BranchName(LocalizationManager.Instance.GetLocalizedValue(BranchKey), n);
        AnalyticsManager.LogEvent(EventName, branchEventData);
        var at = LocationMarker.Position;
        // Longitude goes first, the same order in which the answer's Location is read later.
        var answer = await service.BuildBranchAsync(at.Longitude, at.Latitude, name);
        // The older popup counts the player's branches from the game data.
        if (answer.IsOK && branches.IsOK)
            GameData.Instance?.SetBranchCount(n + 1);
        OnBuildBranchCallback(answer.IsOK, answer.Data);
    }

    public void OnBuildBranchCallback(bool success, Branch? branch)
    {
        // A failure returns before Leave, so the marker and the mode stay and the player can
        // confirm again.
        if (!success || branch is null)
            return;
        onNewBranchIsBeingBuild.Invoke();
        LocalPlayerRefresh.AfterChange(Services);
        if (_olderInProgress is not null)
            uIManager?.OpenWindowAsset(_olderInProgress, branch);
        else
            uIManager?.OpenWindow<INewBranchInProgressEmergentPresenter>(newBranchInProgress!, new NewBranchInProgressEmergentPresenter(branch));
        // Leaving removes the placement pin and the ring; the construction marker is created
        // afterwards and stays on the map.
        Leave();
        // The pattern needs at least two coordinates; with fewer, no construction marker is made.
        if (Map is not null && constructionPrefab is not null && branch.Location is [var longitude, var latitude, ..])
            Map.Markers3D.Create(longitude, latitude, constructionPrefab, "Branch_" + branch.Id);
    }

    public void ButtonClose()
    {
        Log.Info("Closing", this);
        Leave();
    }

    /// <summary>
    /// Works at any stage of a placement, since a marker or ring that was never made is skipped.
    /// Detaching the click handler matters most: otherwise taps would go on placing markers after
    /// the mode ends.
    /// </summary>
    private void Leave()
    {
        Placing = false;
        SetTouches(true);
        if (Map is not null)
            Map.OnMapClick -= OnMapClick;
        if (LocationMarker is not null)
            Map?.Markers3D.Remove(LocationMarker);
        LocationMarker = null;
        if (Range is not null)
            Map?.FlatMarkers.Remove(Range);
        Range = null;
    }

    /// <summary>
    /// Shared by all placements. The radius of 124 plus half the stroke of 6 reaches 127, just
    /// inside the half-width of 128, so the rim is not cut off.
    /// </summary>
    private static Texture2D? _rangeTexture;

    // A filled disc with a stronger rim, drawn once.
    private static Texture2D RangeTexture => _rangeTexture ??= SvgSprites.Rasterize(
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 256 256'><circle cx='128' cy='128' r='124' fill='#35A7F2' fill-opacity='0.16' "
        + "stroke='#1D6DB5' stroke-opacity='0.85' stroke-width='6' stroke-dasharray='18 10'/></svg>", 256).Texture;

    /// <summary>
    /// An assigned Touches takes precedence over the global instance; with neither, the call does
    /// nothing.
    /// </summary>
    private void SetTouches(bool on)
    {
        if ((Touches ?? TouchesManager.Instance) is { } touches)
            touches.Enabled = on;
    }
}
