/*
 * Presses the my-position button under different device conditions and checks which notice window
 * appears. The constructor puts a LocationNotice on a button inside the UI fixture;
 * PressMyPosition then swaps in a simulated location service and permission, clicks, lets the UI
 * settle and returns the types of the live windows. Both device seams are static, so their earlier
 * values are saved in fields and put back in Dispose.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Tests.ui;

namespace Plotvale.Tests.Map.Geolocalization;

/// <summary>The my-position button's notices when the device refuses the location or gives no position.</summary>
public sealed class LocationNoticeTests : IDisposable
{
    private readonly UiFixture _ui = new();
    /// <summary>
    /// Field initializers run before the constructor body and the tests, so this keeps the service
    /// that was current before a test replaced it.
    /// </summary>
    private readonly ILocationService _location = DeviceLocation.Service;
    private readonly ILocationPermission _permission = LocationPermission.Current;
    private readonly LocationNotice _notice;

    public LocationNoticeTests()
    {
        var button = new GameObject("BackToMyPositionButton", _ui.Root.Canvas.Transform).AddComponent<Button>();
        _notice = button.GameObject.AddComponent<LocationNotice>();
        (_notice.uIManager, _notice.permissionWindow, _notice.gpsWindow) = (_ui.UI, LocationWindowTemplates.Permission, LocationWindowTemplates.Gps);
        _ui.Host.Step();
    }

    public void Dispose()
    {
        DeviceLocation.Service = _location;
        LocationPermission.Current = _permission;
        _ui.Dispose();
    }

    private List<Type> PressMyPosition(bool hasFix, LocationState permission)
    {
        // A null Fix stands for a device that gives no position, independently of the permission
        // state set below.
        var service = new SimulatedLocationService { Fix = hasFix ? new LocationInfo(40.4f, -3.7f) : null };
        service.Start();
        DeviceLocation.Service = service;
        LocationPermission.Current = new DesktopLocationPermission { State = permission };
        _notice.button!.OnClick.Invoke();
        _ui.Settle();
        return _ui.Live().Select(w => w.GetType()).ToList();
    }

    /// <summary>
    /// A refused permission brings the permission window even though a fix exists; a granted one
    /// without a fix brings the GPS window; with both in order no window opens.
    /// </summary>
    [Theory]
    [InlineData(true, LocationState.ENABLED, null)]
    [InlineData(false, LocationState.ENABLED, typeof(GPSPermissionEmergentController))]
    [InlineData(true, LocationState.NOT_PERMITTED, typeof(PermissionEmergentController))]
    public void The_notice_says_why_the_position_is_a_guess(bool hasFix, LocationState permission, Type? expected) =>
        Assert.Equal(expected is null ? [] : [expected], PressMyPosition(hasFix, permission));

    [Fact]
    public void Settings_replaces_the_notice_with_the_settings_popup_which_explains_the_desktop_s_start_options()
    {
        // Permission granted but no fix: the combination that opens the GPS notice whose settings
        // button is pressed next.
        PressMyPosition(false, LocationState.ENABLED);
        _ui.Single<GPSPermissionEmergentController>().Transform.Find("Panel/Buttons/SettingsButton")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        _ui.Settle();
        var popup = _ui.Single<GeoPopupController>();
        // The popup takes the place of the notice, so the notice must no longer be among the live
        // windows once the UI has settled.
        Assert.DoesNotContain(_ui.Live(), w => w is GPSPermissionEmergentController);
        Assert.False(popup.settingsHelp!.ActiveSelf);

        popup.Transform.Find("Panel/Buttons/SettingsButton")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();

        // No settling comes between the click and this check, so the help has to become active
        // within the click handler itself.
        Assert.True(popup.settingsHelp.ActiveSelf);
    }
}
