/*
 * Polls the touches each frame and turns a short tap on a marker into a fetch and then a window.
 * Update picks the marker and hands it to GetPropertyData, whose reading of the label chooses the
 * cluster, branch or property route; each route finds its services through Services and opens its
 * window through uIManager. The routes share one gate, loadingProp: the branch and property routes
 * set it before fetching, and Update drops taps while it is set. A branch lifts it when its
 * callback ends, a property one second after its window opens, or at once when the fetch fails.
 * The cluster route leaves the gate alone.
 */
using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Inputs;
using Plotvale.Engine.Maps;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Core.Utilities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Branches;
using Plotvale.Scripts.Headquarters.Panel;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Utils;
using Plotvale.Scripts.Windows.Cluster;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>
/// Turns a short one-finger tap on a map marker into its window: a property's business window, a
/// cluster's list, the popup of one's own branch, another player's headquarters, or the acceleration of
/// a branch under construction. Taps over the UI never reach the map.
/// </summary>
public sealed class TouchesManager : Singleton<TouchesManager>
{
    /// <summary>
    /// Measured from press to release, limit included: pressed at 10.00 and released at 10.30 is a
    /// tap, released at 10.40 it is dropped.
    /// </summary>
    public const float MaxTapSeconds = 0.35f;
    public const string CurrentPropertyIdKey = "currentPropertyID";
    public const string CurrentPropertyTypeKey = "currentPropertyType";

    public UIManager? uIManager;
    /// <summary>
    /// Used only for the player's own branch; while it is null that popup is built but not opened.
    /// </summary>
    public WindowTemplate? branchPopup;
    public WindowTemplate? propertiesClusterPopup;
    public WindowTemplate? propertyPopupWindow;
    /// <summary>
    /// Raised after GetPropertyData for every marker picked, even one that was then ignored for its
    /// id or the lock.
    /// </summary>
    public UiEvent onPropertyTouched = new();

    private IPropertyService? _propertyService;
    public bool loadingProp;
    /// <summary>
    /// The time at which the last press began, not a duration.
    /// </summary>
    public float timeTouching;

    /// <summary>
    /// When Update should lift the gate; null while no release is pending.
    /// </summary>
    private float? _releaseAt;
    private MapView? _map;

    /// <summary>When set, only that property's marker answers taps.</summary>
    public string LockedPropertyId { get; set; } = string.Empty;

    /// <summary>The map whose markers are tapped; the current map control when none was set.</summary>
    public MapView? Map
    {
        // A map that was set but is no longer alive counts as not set, so the getter falls back to
        // the current one.
        get => _map.IsAlive() ? _map : MapView.Instance;
        set => _map = value;
    }

    /// <summary>Whose clusters a cluster marker stands for; the scene's factory when none was set.</summary>
    public MapEntitiesFactory? Factory { get; set; }

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>The fingers on the screen this frame; the engine's single pointer unless replaced.</summary>
    internal Func<IReadOnlyList<Touch>> TouchSource { get; set; } = EngineTouches;

    /// <summary>
    /// A service once found is kept, so replacing Services later does not change it; a lookup that
    /// gave null is repeated at the next use.
    /// </summary>
    private IPropertyService? PropertyService => _propertyService ??= Services.GetService<IPropertyService>();

    /// <summary>
    /// The pending release is handled before the touch checks, so the gate also lifts in frames
    /// without a touch.
    /// </summary>
    protected override void Update()
    {
        // Not a routine: one would stop while placement mode disables this, leaving taps blocked.
        if (_releaseAt is { } at && Time.TimeSinceStart >= at)
            ReleaseTouch();
        var touches = TouchSource();
        if (touches.Count != 1)
            return;
        var touch = touches[0];
        // A press that lands on the UI leaves timeTouching as it was, and a release over the UI is
        // dropped even if the press began on the map.
        if (IsPointerOverUIObject(touch.Position))
            return;
        if (touch.Phase == TouchPhase.Began)
            timeTouching = Time.TimeSinceStart;
        if (touch.Phase != TouchPhase.Ended || Time.TimeSinceStart - timeTouching > MaxTapSeconds || loadingProp)
            return;
        if (PickMarker(touch.Position) is not { } marker)
            return;
        GetPropertyData(marker);
        onPropertyTouched.Invoke();
    }

    /// <summary>True when any raycast target of the UI lies under the screen point (window pixels, y up).</summary>
    public bool IsPointerOverUIObject(Vector2 tapPosition) =>
        EventSystem.Current?.IsPointerOverGameObject(tapPosition) == true;

    public void ReleaseTouch()
    {
        // The deadline goes together with the flag; left behind, it would open the gate in the
        // middle of a later load.
        _releaseAt = null;
        loadingProp = false;
    }

    /// <summary>Opens what a tapped marker stands for, by its label.</summary>
    public void GetPropertyData(MapMarker marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        var label = marker.Label;
        var id = IdOf(label);
        // Tested first and without regard to case, so a label holding both words is a cluster. The
        // branch test below is case-sensitive, and whatever matches neither is taken for a
        // property.
        if (label.ToLowerInvariant().Contains("cluster", StringComparison.Ordinal))
        {
            // A lock shuts out clusters and branches altogether; only the property route compares
            // ids.
            if (LockedPropertyId.Length > 0)
                return;
            var clusters = (Factory ?? MapEntitiesFactory.Instance)?.Clusters;
            // Marker numbers count from 1: id "3" reads clusters[2]. Zero, a number past the end,
            // a sign, a space or an empty id ends in the warning.
            if (!int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || clusters is null || n < 1 || n > clusters.Count)
            {
                Log.Warning("[TouchesManager] No cluster for the marker " + label, this);
                return;
            }
            _ = ShowPropertiesCluster(clusters[n - 1].Select(p => p.PropertyID).ToList());
        }
        else if (label.Contains("Branch_", StringComparison.Ordinal))
        {
            if (LockedPropertyId.Length > 0)
                return;
            // Checked before loadingProp is set: a return after that point would leave taps
            // blocked, as no callback would follow to clear it.
            if (!EntityIds.IsValid(id))
            {
                Log.Warning("[TouchesManager] Ignored a branch marker with a malformed id", this);
                return;
            }
            loadingProp = true;
            uIManager?.ShowSpinner();
            _ = GetBranchAsync(id);
        }
        else
        {
            // The lock is compared with the id as labelled, prefix included: a lock on "NFT12"
            // matches the id "NFT12" but not "12".
            if (LockedPropertyId.Length > 0 && !string.Equals(LockedPropertyId, id, StringComparison.Ordinal))
                return;
            // The prefix is cut for the request only: "NFT12" is fetched as "12", while the
            // preferences below keep "NFT12".
            var fetchId = id.StartsWith("NFT", StringComparison.Ordinal) ? id[3..] : id;
            if (!EntityIds.IsValid(fetchId))
            {
                Log.Warning("[TouchesManager] Ignored a property marker with a malformed id", this);
                return;
            }
            loadingProp = true;
            Preferences.SetString(CurrentPropertyIdKey, id);
            Preferences.SetString(CurrentPropertyTypeKey, "property");
            _ = GetPropertyAsync(fetchId, marker);
        }
    }

    // ---- Property ----

    public async Task GetPropertyAsync(string propertyId, MapMarker marker)
    {
        // Stays null after a missing service, an answer that is not OK or an exception, so all of
        // them reach the callback as one failure.
        Property? property = null;
        try
        {
            if (PropertyService is { } service)
            {
                var response = await service.GetPopulatedPropertyByIDAsync(propertyId);
                property = response.IsOK ? response.Data : null;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "fetching a tapped property");
        }
        OnPropertyCallback(property is not null, property, marker);
    }

    public void OnPropertyCallback(bool success, Property? property, MapMarker marker)
    {
        if (!success || property is null)
        {
            // No window is coming, so the gate lifts at once and the marker can be tapped again.
            ReleaseTouch();
            uIManager?.HideSpinner();
            return;
        }
        if (PropertyUtility.IsRentable(property, Services.GetService<ICategoryService>()))
            TutorialNotice.Send(TutorialTriggerAction.TapedBuyableMapProperty);
        ShowProperty(property, marker);
    }

    public void ShowProperty(Property property, MapMarker marker)
    {
        uIManager?.ShowSpinner();
        var presenter = new BusinessWindowPresenter.Builder(property).WithServices(Services).BuildSync();
        // Keeps the map in step with the open window: when the presenter reports a change, a flat
        // marker takes the texture for the new state and is initialised again. Other kinds of
        // marker are left as they are.
        presenter.PropertyUpdated += (_, e) =>
        {
            if (marker is not FlatMarker flat)
                return;
            flat.Texture = GameData.Instance?.GetDropTexture(e.Property);
            flat.Init();
        };
        uIManager?.HideSpinner();
        uIManager?.OpenWindow<IBusinessWindowPresenter>(presenter);
        // The gate outlives the opening by a second: for a window opened at 20.0, Update clears it
        // in its first frame at or after 21.0.
        _releaseAt = Time.TimeSinceStart + 1f;
    }

    // ---- Branch ----

    public async Task GetBranchAsync(string branchID)
    {
        uIManager?.ShowSpinner();
        Branch? branch = null;
        try
        {
            if (Services.GetService<IBranchService>() is { } service)
            {
                var response = await service.GetBranchAsync(branchID);
                branch = response.IsOK ? response.Data : null;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "fetching a tapped branch");
        }
        uIManager?.HideSpinner();
        await OnBranchCallback(branch is not null, branch);
    }

    public async Task OnBranchCallback(bool success, Branch? branch)
    {
        uIManager?.HideSpinner();
        try
        {
            if (!success || branch is null)
                return;
            // Construction is tested first, so from here ShowBranch gets only finished branches.
            if (branch.UnderConstruction)
                OpenAccelerateBranchConstruction(branch);
            else
                await ShowBranch(branch);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "opening a tapped branch");
        }
        finally
        {
            // Runs after success, failure and exception alike; otherwise one bad branch would
            // block property and cluster taps too. ShowBranch is awaited above, so the gate holds
            // until its window has been built.
            loadingProp = false;
        }
    }

    public void OpenAccelerateBranchConstruction(Branch branch)
    {
        var presenter = new BranchAccelerationPresenter(branch, Services.GetService<IBranchService>());
        uIManager?.OpenWindow<IAccelerationPresenter>(presenter);
    }

    public async Task ShowBranch(Branch branch)
    {
        // The renter decides the window: the local player gets the branch popup, anyone else's
        // branch leads to the headquarters panel of its renter.
        if (string.Equals(branch.RenterId, GameData.LocalUserID, StringComparison.Ordinal))
        {
            uIManager?.ShowSpinner();
            var popup = await Hiding(new BranchPresenter.Builder(branch.Id ?? string.Empty, Services.GetService<IBranchService>(),
                PropertyService, Services.GetService<IBranchItemService>()).BuildAsync());
            if (popup is not null && branchPopup is not null)
                uIManager?.OpenWindow<IBranchPresenter>(branchPopup, popup);
            return;
        }
        // An empty id would ask for the local player's own card.
        if (string.IsNullOrEmpty(branch.RenterId))
            return;
        uIManager?.ShowSpinner();
        var panel = await Hiding(new HeadquarterPanelPresenter.Builder(Services.GetService<IUserService>(), branch.RenterId).BuildAsync());
        if (panel is not null)
            uIManager?.OpenWindow<IHeadquarterPanelPresenter>(panel);
    }

    // ---- Cluster ----

    public async Task ShowPropertiesCluster(List<string> propertiesID)
    {
        uIManager?.ShowSpinner();
        var properties = new List<Property>();
        try
        {
            if (PropertyService is { } service)
            {
                // ToList starts all the requests now, so they run side by side. Task.WhenAll
                // returns results in the order of the ids, and Fetch gives null for a failure:
                // with three ids and the second failing, the window gets the first and third, in
                // that order.
                var fetches = propertiesID.Select(id => Fetch(service, id)).ToList();
                foreach (var property in await Task.WhenAll(fetches))
                {
                    if (property is not null)
                        properties.Add(property);
                }
            }
        }
        finally
        {
            uIManager?.HideSpinner();
        }
        // Opens even with an empty list, as when no service was found or every fetch failed.
        uIManager?.OpenWindow<IPropertiesClusterWindowPresenter>(new PropertiesClusterWindowPresenter(properties) { Services = Services });
    }

    /// <summary>
    /// Catches per property, so that one exception does not fail the whole Task.WhenAll.
    /// </summary>
    private static async Task<Property?> Fetch(IPropertyService service, string id)
    {
        try
        {
            var response = await service.GetPropertyByIDAsync(id);
            return response.IsOK ? response.Data : null;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "fetching a property of a cluster");
            return null;
        }
    }

    /// <summary>
    /// The second half of a spinner pair: the caller shows it, and this hides it once the build
    /// ends or throws. The exception still travels on to the caller.
    /// </summary>
    private async Task<T?> Hiding<T>(Task<T?> build) where T : class
    {
        try
        {
            return await build;
        }
        finally
        {
            uIManager?.HideSpinner();
        }
    }

    // ---- Markers ----

    // Flat markers have no scene object of their own: they count as "Marker". A standing marker goes by
    // its instance's name, so the branch templates ("Branch", "BranchRed", "BranchBuilding") answer and
    // the avatar and special locations do not.
    internal static string ObjectName(MapMarker marker) => marker switch
    {
        FlatMarker => "Marker",
        Marker3D { Instance: var instance } when instance.IsAlive() => instance.Name,
        _ => string.Empty,
    };

    private MapMarker? PickMarker(Vector2 screenPoint)
    {
        if (Map?.Raycast(screenPoint) is not { } hit)
            return null;
        // The name decides what can be tapped: "BranchRed" passes, while a standing marker whose
        // instance is gone has an empty name and gives null.
        var name = ObjectName(hit);
        return name.Contains("Marker", StringComparison.Ordinal) || name.Contains("Branch", StringComparison.Ordinal) ? hit : null;
    }

    /// <summary>
    /// Takes the second piece between underscores: "Branch_ab12_x" gives "ab12", and a label
    /// without an underscore gives an empty id.
    /// </summary>
    private static string IdOf(string label)
    {
        var parts = label.Split('_');
        return parts.Length > 1 ? parts[1] : string.Empty;
    }


    /// <summary>
    /// Two fingers are reported as none, so a pinch never looks like a tap. The count check in
    /// Update still matters for a replaced TouchSource.
    /// </summary>
    private static IReadOnlyList<Touch> EngineTouches() => Input.TouchCount == 1 ? [Input.GetTouch(0)] : [];
}
