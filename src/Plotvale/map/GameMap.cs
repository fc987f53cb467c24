using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Map.Hud;
using Plotvale.Scripts.TeleportPopup;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.Drops;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.StateButtons;

namespace Plotvale.Scripts.Map;

/// <summary>The game scene's map: the real-world map under the UI, its markers, the character, the camera and the HUD.</summary>
public static class GameMap
{
    public static CharacterController Create(UIManager? uiManager)
    {
        var drops = GameArt.Install(GameData.Instance);
        var map = MapView.Create();
        var go = new GameObject("GameMap", map.Transform);
        var factory = go.AddComponent<MapEntitiesFactory>();
        factory.Map = map;
        factory.branchBuildingPrefab = MapArt.BranchBuilding();
        factory.branchPrefabs = MapArt.Branches(own: true, drops);
        factory.branchRedPrefabs = MapArt.Branches(own: false, drops);
        factory.slocationprovider = MapArt.SpecialLocations(SpecialLocationNames());
        var hud = MapHud.Create();
        var camera = go.AddComponent<CameraControler>();
        camera.control = map;
        var touches = go.AddComponent<TouchesManager>();
        touches.uIManager = uiManager;
        touches.Map = map;
        touches.Factory = factory;
        touches.branchPopup = TouchWindows.BranchPopup;
        var character = go.AddComponent<CharacterController>();
        character.control = map;
        character.characterPrefab = MapArt.Avatar();
        character.additionalUI = hud;
        character.uIManager = uiManager;
        character.Factory = factory;
        hud.backToMyPositionButton?.GetComponent<Button>()?.OnClick.AddListener(character.StartFollowingAvatar);
        character.teleportAnimationWindow = TeleportWindowTemplates.Animation;
        if (hud.Transform.Find("TravelButton")?.GameObject is { } travel)
        {
            var icon = travel.AddComponent<ButtonIconController>();
            icon.baseButtonImages = [travel.GetComponent<Image>()?.Sprite];
            icon.spriteStates = [travel.GetComponent<Button>()?.SpriteState ?? default];
            travel.AddComponent<TravelChecker>();
            var caller = travel.AddComponent<TeleportWindowCaller>();
            caller.TeleportWindowPrefab = TeleportWindowTemplates.Popup;
            travel.GetComponent<Button>()?.OnClick.AddListener(caller.OpenWindow);
        }
        return character;
    }

    private static IEnumerable<string> SpecialLocationNames()
    {
        var text = SpecialLocationsResource.LoadText();
        return text is null ? [] : SpecialLocationsResource.Parse(text)?.specialLocations?.Select(s => s.name) ?? [];
    }
}
