/*
 * Assembles the game scene's map and returns its character controller. Create makes the map and
 * HUD, puts the controllers on one object under the map, and links them through their public
 * fields; private helpers add the world objects, random events and vehicles. Those parts share the
 * same map, HUD and UI manager, so the order matters: an object has to exist before another is
 * given it. The UI manager may be null and is passed on unchecked. Buttons the HUD lacks are left
 * unwired without an error.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.NewBranch;
using Plotvale.Scripts.Unlockables;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Map.Hud;
using Plotvale.Scripts.TeleportPopup;
using Plotvale.Scripts.UI;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.StateButtons;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.Map;

/// <summary>The game scene's map: the real-world map under the UI, its markers, the character, the camera and the HUD.</summary>
public static class GameMap
{
    public static CharacterController Create(UIManager? uiManager)
    {
        // Comes first because the branch markers below are drawn with the drops factory it
        // returns.
        var drops = GameArt.Install(GameData.Instance);
        var map = MapView.Create();
        var go = new GameObject("GameMap", map.Transform);
        var factory = go.AddComponent<MapEntitiesFactory>();
        factory.Map = map;
        factory.branchBuildingPrefab = MapArt.BranchBuilding();
        // Own and other players' branches get separate prefab sets, matching the two rent states a
        // branch drop can have.
        factory.branchPrefabs = MapArt.Branches(own: true, drops);
        factory.branchRedPrefabs = MapArt.Branches(own: false, drops);
        factory.slocationprovider = MapArt.SpecialLocations(SpecialLocationNames());
        var hud = MapHud.Create();
        WorldObjects(map);
        var camera = go.AddComponent<CameraControler>();
        camera.control = map;
        var touches = go.AddComponent<TouchesManager>();
        touches.uIManager = uiManager;
        touches.Map = map;
        touches.Factory = factory;
        touches.branchPopup = TouchWindows.BranchPopup;
        var builder = go.AddComponent<BranchBuilder>();
        builder.uIManager = uiManager;
        builder.Map = map;
        // The builder works with the touch manager, so that component has to be created before
        // this point.
        builder.Touches = touches;
        builder.newBranchLocation = NewBranchWindowTemplates.Location;
        builder.newBranchConfirmation = NewBranchWindowTemplates.Confirmation;
        builder.newBranchInProgress = NewBranchWindowTemplates.InProgress;
        builder.locationPrefab = MapArt.BranchPlacement();
        // Reuses the building prefab already given to the factory, so both show the same model;
        // the factory's field must be set by now.
        builder.constructionPrefab = factory.branchBuildingPrefab;
        builder.lockedFeature = GameFeatures.NewBranch;
        var character = go.AddComponent<CharacterController>();
        character.control = map;
        character.characterPrefab = MapArt.Avatar();
        character.additionalUI = hud;
        character.uIManager = uiManager;
        character.Factory = factory;
        // Without the button or its Button component no listener is added, and the rest of the
        // set-up goes on.
        hud.backToMyPositionButton?.GetComponent<Button>()?.OnClick.AddListener(character.StartFollowingAvatar);
        if (hud.backToMyPositionButton is { } myPosition)
        {
            var notice = myPosition.AddComponent<LocationNotice>();
            (notice.uIManager, notice.permissionWindow, notice.gpsWindow) = (uiManager, LocationWindowTemplates.Permission, LocationWindowTemplates.Gps);
        }
        // The avatar exists once the character has started; by the time the game is ready it does.
        var pointer = AvatarPointer(hud.Transform, map);
        // The marker is read inside the handler, not while wiring. SetTarget looks up the marker's
        // billboard once, and the bubble stays hidden without one, so a call made too early would
        // leave it hidden until SetTarget is called again.
        character.onGameIsReady += () => pointer.SetTarget(character.characterMarker);
        character.teleportAnimationWindow = TeleportWindowTemplates.Animation;
        RandomEvents(go, map, hud.Transform, uiManager);
        Vehicles(go, map, hud, character, uiManager);
        // The button is found by its name in the HUD; if that name changes, the whole travel
        // set-up below is skipped silently.
        if (hud.Transform.Find("TravelButton")?.GameObject is { } travel)
        {
            var icon = travel.AddComponent<ButtonIconController>();
            // Takes the button's present sprite as the one base image, and its sprite states
            // below, so the button's look must be set before this runs.
            icon.baseButtonImages = [travel.GetComponent<Image>()?.Sprite];
            icon.spriteStates = [travel.GetComponent<Button>()?.SpriteState ?? default];
            travel.AddComponent<TravelChecker>();
            var caller = travel.AddComponent<TeleportWindowCaller>();
            caller.TeleportWindowPrefab = TeleportWindowTemplates.Popup;
            travel.GetComponent<Button>()?.OnClick.AddListener(caller.OpenWindow);
        }
        return character;
    }

    /// <summary>
    /// The sky dome, lowered as the camera looks down and turned to face it, and the holder of things that
    /// fly over the ground, which stays over the same ground while the map recentres.
    /// </summary>
    private static void WorldObjects(MapView map)
    {
        var dome = new GameObject("SkyDome", map.Transform);
        dome.AddComponent<DomeController>().control = map;
        dome.AddComponent<CameraRotation>().control = map;
        // Objects that should stay over the same ground belong under this holder: FollowMap shifts
        // it by the world distance between the character's previous and current positions.
        new GameObject("FlyingObjects", map.Transform).AddComponent<FollowMap>().control = map;
    }

    /// <summary>
    /// The drone and the antenna: the vehicle button opens the exploration popup, the pad and W A S D steer,
    /// the battery box's button lands, and after a landing the HUD offers the way back and the recharge.
    /// </summary>
    private static void Vehicles(GameObject host, MapView map, AdditionalUIHandler hud, CharacterController character, UIManager? uiManager)
    {
        var vehicles = host.AddComponent<VehicleController>();
        vehicles.uIManager = uiManager;
        vehicles.control = map;
        vehicles.additionalUI = hud;
        vehicles.dronePrefab = MapArt.Drone();
        vehicles.antennaPrefab = MapArt.Antenna();
        vehicles.batteryParentObjectDisplay = hud.droneBatteryBox;
        vehicles.droneDeployWindow = VehicleWindowTemplates.DroneDeploy;
        vehicles.joystick = VehicleWindowTemplates.Joystick(hud.Transform);
        // The link goes both ways in effect: the vehicles were given the map and HUD above, and
        // the character now gets the vehicle controller, which must exist first.
        character.vehicleController = vehicles;
        if (hud.vehicleButton is { } vehicleButton)
        {
            var caller = vehicleButton.AddComponent<ExplorationPopUpWindowCaller>();
            caller._manager = uiManager;
            caller._explorationWindowPrefab = VehicleWindowTemplates.Exploration;
            caller.button = vehicleButton.GetComponent<Button>();
        }
        // Going back and landing are separate actions: this button leaves the vehicle, while the
        // battery box's button at the end shuts it down.
        hud.returnToLauchingPosButton?.GetComponent<Button>()?.OnClick.AddListener(vehicles.LeaveVehicle);
        if (hud.redeployButton is { } redeploy)
        {
            // Added to the button's own object, so the recharge logic goes with the button and is
            // absent when the HUD has none.
            var recharge = redeploy.AddComponent<RedeployDroneButton>();
            recharge.uiManager = uiManager;
            recharge.button = redeploy.GetComponent<Button>();
            recharge.deployVehicleWindow = VehicleWindowTemplates.DeployVehicle;
        }
        hud.landButton?.OnClick.AddListener(vehicles.ShutDown);
    }

    /// <summary>A bubble at the screen's edge that shows where the avatar is while the map looks elsewhere.</summary>
    /// <summary>The short events and the zeppelin, each with its own pointer to the object while it is off screen.</summary>
    private static void RandomEvents(GameObject host, MapView map, Transform hud, UIManager? uiManager)
    {
        var shortEvents = host.AddComponent<ShortRandomEventController>();
        shortEvents.uIManager = uiManager;
        shortEvents.control = map;
        shortEvents.flyingObjectPrefab = RandomEventArt.FlyingObject(RandomEventArt.ShortLooks);
        shortEvents.dropPrefab = RandomEventArt.Parcel;
        // The same looks serve for the flying object, the icons and the pointer's first picture,
        // which keeps them in step. The list must not be empty, since its first entry is read
        // below.
        shortEvents.objectIcons = RandomEventArt.ShortLooks;
        shortEvents.followBubble = AvatarPointer(hud, map, "EventPointer", RandomEventArt.ShortLooks[0]);
        var longEvent = host.AddComponent<LongRandomEventController>();
        longEvent.uIManager = uiManager;
        longEvent.control = map;
        longEvent.flyingObjectPrefab = RandomEventArt.FlyingObject(RandomEventArt.LongLooks, 180f);
        longEvent.dropPrefab = RandomEventArt.Box;
        // The zeppelin has a pointer of its own, so a short event and a long one can be pointed at
        // side by side.
        longEvent.followBubble = AvatarPointer(hud, map, "ZeppelinPointer", RandomEventArt.LongLooks[0]);
    }

    /// <summary>
    /// Builds a hidden bubble of 120 units: a disc with a picture in the middle and a chevron at
    /// its side. FollowBubble later moves the outer object and turns the arrow holder; nothing
    /// shows until it has a target to point at.
    /// </summary>
    private static FollowBubble AvatarPointer(Transform hud, MapView map, string name = "AvatarPointer", string icon = "twemoji/user")
    {
        const float size = 120f;
        var go = new GameObject(name, hud);
        WindowLayout.Place(go.Transform, Vector2.Zero, new Vector2(size), new Vector2(0.5f, 0.5f));
        var content = new GameObject("Content", go.Transform);
        content.Transform.Stretch();
        var arrow = new GameObject("Arrow", content.Transform);
        arrow.Transform.Stretch();
        // The chevron is offset 74.4 units to the right inside a holder as large as the disc, so
        // turning the holder swings it round the rim. At 48 units wide it starts about 10 units
        // inside the 60-unit radius.
        WindowLayout.Icon(arrow.Transform, "tabler/chevron-right", size * 0.4f, Palette.PrimaryDark, new Vector2(size * 0.62f, 0f)).RaycastTarget = false;
        var disc = content.AddComponent<Image>();
        disc.Color = Palette.Panel;
        disc.CornerRadius = size / 2f;
        // The disc, chevron and picture ignore raycasts, so the bubble does not catch touches
        // meant for what lies under it.
        disc.RaycastTarget = false;
        // Icons whose name starts with "twemoji/", compared by exact case, get white to keep their
        // own colours; others are tinted dark to stand out on the panel-coloured disc.
        var picture = WindowLayout.Icon(content.Transform, icon, size * 0.62f, icon.StartsWith("twemoji/", StringComparison.Ordinal) ? Color.white : Palette.PrimaryDark);
        picture.RaycastTarget = false;
        // The component sits on the outer object, not on the content it switches off; on the
        // content it would stop its own updates and could not show itself again.
        var bubble = go.AddComponent<FollowBubble>();
        bubble.content = content;
        bubble.arrow = (RectTransform)arrow.Transform;
        bubble.objectImage = picture;
        bubble.control = map;
        content.SetActive(false);
        return bubble;
    }

    private static IEnumerable<string> SpecialLocationNames()
    {
        var text = SpecialLocationsResource.LoadText();
        // Missing text, a failed parse or an absent list gives an empty sequence, so the caller
        // needs no null check. The names are picked out lazily, as the sequence is walked.
        return text is null ? [] : SpecialLocationsResource.Parse(text)?.specialLocations?.Select(s => s.name) ?? [];
    }
}
