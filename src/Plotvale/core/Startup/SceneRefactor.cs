using Plotvale.Engine;
using Plotvale.Engine.Scenes;
using Plotvale.Scripts.Core.Startup.Views;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Map;
using Plotvale.Scripts.Windows.Tutorial;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Core.Startup;

/// <summary>
/// The game scene: the map around the player under the main UI with its windows, the top bar and the
/// bubble menu beneath the windows, and the start flow once the loading screen has closed.
/// </summary>
public static class SceneRefactor
{
    public const string Name = "SceneRefactor";

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, _ => Build());

    public static UiRoot Build()
    {
        var root = UiRoot.Create(Windows());
        // New invite rewards announced by the user repository open their window over the game.
        root.UIManager.InviteRewards = API.Instance?.User as IInviteRewardSource;
        Bundles(root);
        var character = GameMap.Create(root.UIManager);
        var hud = HudLayer(root);
        TopBarLayout.Create(hud, root);
        var bubbleMenu = BubbleMenuLayout.Create(hud, root);
        // The drone's flight hides the menu; it is built after the map.
        if (character.vehicleController is VehicleController vehicles)
            vehicles.bubbleMenu = bubbleMenu.GameObject;
        ProgressionHud.Create(hud, root);
        NotificationLayout.Banner();
        Tutorial(root);
        Audio.BackgroundMusic.Create(hud);
        Ads.AppServices.OnGameEntered();
        Video.VideoManager.Create(root.Canvas.Transform);
        new Engine.GameObject("FacebookLinkHelper", root.Canvas.Transform).AddComponent<Backend.FacebookLinkHelper>();
        var flow = StartFlow(root);
        character.onGameIsReady += () => StartWhenSignedIn(flow);
        return root;
    }

    /// <summary>Every subsystem's windows; no two share a presenter type, so their order picks none over another.</summary>
    public static IReadOnlyList<UI.Windows.WindowTemplate> Windows()
    {
        var windows = new List<UI.Windows.WindowTemplate>();
        UiWindows.Register(windows);
        Shops.EconomyWindows.Register(windows);
        Properties.PropertiesWindows.Register(windows);
        Map.MapWindows.Register(windows);
        Progression.ProgressionWindows.Register(windows);
        Headquarters.HeadquartersWindows.Register(windows);
        CoreWindows.Register(windows);
        Accounts.AccountsWindows.Register(windows);
        return windows;
    }

    // Built inactive so its list is set before it gathers its avatar bundles.
    private static void Bundles(UiRoot root)
    {
        var go = new Engine.GameObject("BundleManager", root.Canvas.Transform);
        go.SetActive(false);
        var catalogue = Shops.BundleCatalogue.Shared;
        catalogue.TakeAvatars(GameData.Instance?.Avatars as Headquarters.Avatars.ScriptableAvatar);
        go.AddComponent<UI.Carousel.BundleManager>().bundles = [.. catalogue.Bundles];
        go.SetActive(true);
    }

    // Built inactive so it reads the signed-in player's step with its UI manager set.
    private static void Tutorial(UiRoot root)
    {
        var go = new Engine.GameObject("TutorialManager", root.Canvas.Transform);
        go.SetActive(false);
        var tutorial = go.AddComponent<TutorialManager>();
        tutorial.uiManager = root.UIManager;
        tutorial.MissionsWindowAvailable = true;
        var highlights = go.AddComponent<Plotvale.Scripts.UI.Miscellaneous.TutorialWindowsManager>();
        highlights.uiManager = root.UIManager;
        highlights.exploreHighlightPriority = TutorialHelperTemplates.ExploreHighlight;
        highlights.upgradeHighlightPriority = TutorialHelperTemplates.UpgradeHighlight;
        go.SetActive(true);
        root.UIManager.GameObject.AddComponent<LevelUpManager>().uIManager = root.UIManager;
    }

    private static StartFlowManager StartFlow(UiRoot root)
    {
        var flow = root.UIManager.GameObject.AddComponent<StartFlowManager>();
        flow.uIManager = root.UIManager;
        flow.referralWindow = StartFlowWindows.Referral;
        flow.referredWindow = UI.FreeGold.Referred.ReferredWindowTemplates.Asset;
        flow.claimWindow = StartFlowWindows.Claim;
        flow.inviteFriendRewardWindow = StartFlowWindows.InviteFriendReward;
        flow.auctionWonWindow = StartFlowWindows.AuctionWon;
        flow.propertySoldWindow = StartFlowWindows.PropertySold;
        flow.truckFeature = GameFeatures.Trucks;
        return flow;
    }

    // The flow reads the signed-in player throughout; without one it would only wait behind the spinner.
    private static void StartWhenSignedIn(StartFlowManager flow)
    {
        if (GameData.LocalUser is null)
        {
            Log.Warning("No signed-in player: the start flow waits for the sign-in");
            return;
        }
        flow.StarFlow();
    }

    // Beneath the back panel, so an open window dims the menu too.
    private static Engine.Transform HudLayer(UiRoot root)
    {
        var hud = new Engine.GameObject("Hud", root.Canvas.Transform);
        hud.Transform.Stretch();
        hud.Transform.SetAsFirstSibling();
        return hud.Transform;
    }
}
