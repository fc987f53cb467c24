/*
 * Builds the bubble menu's object tree in code and wires it to one UIBubbleMenuManager. Create
 * makes an inactive root, adds the manager and its anchors, then makes feature buttons, the two
 * groups that list them as children, the home button that lists the top ring, and the settings
 * button, which needs home. Button builders start from Bubble, which makes the face and the click
 * target, and then add a view that holds the manager. Activation comes after the wiring, and the
 * manager joins the UI root's controllers last. The class keeps no state between calls, so each
 * call to Create builds a separate menu.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.TeleportPopup;
using Plotvale.Scripts.UI.BubbleMenu;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.UI.Views;

/// <summary>
/// The main scene's bubble menu built in code: the home button at the bottom, a top ring of two groups
/// (business and market) and the shop and travel buttons, the dimming circle and the settings button.
/// </summary>
public static class BubbleMenuLayout
{
    /// <summary>
    /// Side of the feature and group buttons. Label and Glow also measure from it, whatever button
    /// they are put on, so changing it moves label pills and resizes the home button's glow, though
    /// home has its own size of 170.
    /// </summary>
    public const float ButtonSize = 150f;

    /// <summary>Wider than the default ring, so the labels of a five-button ring stay clear of each other.</summary>
    public const float RingRadius = 420f;
    /// <summary>
    /// Counted from the parent's bottom left corner, because the pieces using it are placed with a
    /// zero anchor. Bubble puts new buttons here too, so they start stacked on the closed home
    /// position.
    /// </summary>
    public static readonly Vector2 ClosedAt = new(540f, 170f);
    /// <summary>
    /// Also the centre of the dimming circle, so moving it moves the shade along with the opened
    /// position.
    /// </summary>
    public static readonly Vector2 OpenAt = new(540f, 330f);
    public static readonly Vector2 SettingsAt = new(960f, 150f);

    private static readonly Color Shade = new(0.04f, 0.06f, 0.14f, 0.55f);
    private static readonly Color GlowColor = new(1f, 0.84f, 0.25f, 1f);
    private static readonly Color LabelBack = new(0.10f, 0.14f, 0.26f, 0.85f);

    /// <summary>Builds the menu under <paramref name="parent"/> and hands its manager to the UI root.</summary>
    public static UIBubbleMenuManager Create(Transform parent, UiRoot root)
    {
        // Checked before any object is made, so a null root throws without leaving a half-built
        // menu under the parent.
        ArgumentNullException.ThrowIfNull(root);
        var go = new GameObject("BubbleMenu", parent);
        go.Transform.Stretch();
        // Built inactive so every view wakes with its fields set and its presenter made before the manager starts.
        go.SetActive(false);
        var manager = go.AddComponent<UIBubbleMenuManager>();
        manager.openedTransform = Anchor(go.Transform, "OpenedPosition", OpenAt);
        manager.closedTransform = Anchor(go.Transform, "ClosedPosition", ClosedAt);
        manager.backgroundCircle = Circle(go.Transform);
        manager.backgroundButtons = Anchor(go.Transform, "BackgroundButtons", ClosedAt);
        manager.windowManager = root.WindowManager;
        manager.radius = RingRadius;

        // One instance shared by the feature, group and home buttons: a change made to it through
        // one view reaches the others. PopConfig returns a new config on each call.
        var buttonTweens = PopConfig();
        var properties = Feature<OpenPropertiesBubbleButtonView>(go.Transform, manager, buttonTweens, "Properties", "tabler/building", Palette.Primary, "bubble_properties", null);
        var branches = Feature<OpenBranchesPanelBubbleButtonView>(go.Transform, manager, buttonTweens, "Branches", "tabler/building-bank", Palette.SoftCurrency, "bubble_branches", GameFeatures.Branches);
        var newBranch = Feature<NewBranchBubbleButtonView>(go.Transform, manager, buttonTweens, "NewBranch", "tabler/plus", Palette.Secondary, "bubble_new_branch", GameFeatures.NewBranch);
        var workers = Feature<OpenWorkersBubbleButtonView>(go.Transform, manager, buttonTweens, "Workers", "tabler/users", Palette.PrimaryDark, "bubble_workers", GameFeatures.Workers);
        var chains = Feature<OpenBonusChainBubbleButtonView>(go.Transform, manager, buttonTweens, "BonusChain", "tabler/medal", Palette.AccentGold, "bubble_bonus_chain", null);
        var trucks = Feature<OpenTrucksBubbleButtonView>(go.Transform, manager, buttonTweens, "Trucks", "tabler/truck", Palette.SecondaryDark, "bubble_trucks", GameFeatures.Trucks);
        var auctions = Feature<OpenAuctionsBubbleButtonView>(go.Transform, manager, buttonTweens, "Auctions", "tabler/hammer", Palette.AccentGold, "bubble_auctions", GameFeatures.Auctions);
        var offers = Feature<OpenOffersBubbleButtonView>(go.Transform, manager, buttonTweens, "Offers", "tabler/briefcase", Palette.HardCurrency, "bubble_offers", GameFeatures.Offers);
        var credits = Feature<OpenCreditsBubble>(go.Transform, manager, buttonTweens, "Credits", "tabler/cash", Palette.SoftCurrency, "bubble_credits", GameFeatures.Credits);
        var shop = Feature<OpenShopBubbleButtonView>(go.Transform, manager, buttonTweens, "Shop", "tabler/shopping-cart", Palette.HardCurrency, "bubble_shop", null);
        // Feature returns the GameObject, not the view, so the view is fetched back to set its
        // window. It cannot be null here, since Feature has just added that component type. Travel
        // does the same below.
        shop.GetComponent<OpenShopBubbleButtonView>()!.shopWindow = Shops.EconomyWindowTemplates.Shop;
        var travel = Feature<OpenTravelBubbleButtonView>(go.Transform, manager, buttonTweens, "Travel", "tabler/map", Palette.Primary, "bubble_travel", null);
        travel.GetComponent<OpenTravelBubbleButtonView>()!.windowToOpen = TeleportWindowTemplates.Popup;

        var business = Group(go.Transform, manager, buttonTweens, "Business", "tabler/briefcase", Palette.SecondaryDark, "bubble_business");
        var market = Group(go.Transform, manager, buttonTweens, "Market", "tabler/chart-bar", Palette.PrimaryDark, "bubble_market");
        // The groups hold references only: these buttons stay children of the menu root in the
        // hierarchy, not of the group button. A new feature button has to be added to one of these
        // lists to belong to a group.
        business.childButtons = [properties, branches, newBranch, workers, trucks, chains];
        market.childButtons = [auctions, offers, credits];
        // Both groups receive this same list instance, and it contains the groups themselves, so a
        // view walking its siblings also meets itself.
        List<GameObject> topRing = [business.GameObject, market.GameObject, shop, travel];
        business.siblingButtons = topRing;
        market.siblingButtons = topRing;

        var home = Home(go.Transform, manager, buttonTweens);
        // Home splits the top ring by what a tap leads to: more buttons or a window. Together the
        // two lists hold the same four objects as topRing, so a button added to the ring belongs
        // in one of these as well.
        home.openButtonsChildren = [business.GameObject, market.GameObject];
        home.openWindowChildren = [shop, travel];
        Settings(go.Transform, manager, home);

        go.SetActive(true);
        // Builds a new collection with the existing controllers first and the manager appended, so
        // earlier registrations are kept. A second call to Create would append a second manager.
        root.UIManager.specializedUIControllers = [.. root.UIManager.specializedUIControllers, manager];
        manager.SetManager(root.UIManager);
        return manager;
    }

    /// <summary>A short pop as a button comes out.</summary>
    public static TweenConfig PopConfig() => new()
    {
        showAnimation = new TweenAnimaton
        {
            scaleAnimation = [new(new Vector3(0.6f, 0.6f, 1f), 0f, Ease.Linear), new(Vector3.One, 0.2f, Ease.OutBack)],
        },
    };

    /// <summary>
    /// An empty, zero-sized rect that only marks a position or holds other objects, measured from
    /// the parent's bottom left corner.
    /// </summary>
    private static RectTransform Anchor(Transform parent, string name, Vector2 at)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, at, Vector2.Zero, anchor: Vector2.Zero);
        return go.Transform;
    }

    /// <summary>
    /// The corner radius of 490 is half the 980 side, which turns the square image into a disc. It
    /// starts at zero scale, the same state the hide animation ends in, so nothing shows before the
    /// first opening. Raycasts are off so the shade does not catch taps itself.
    /// </summary>
    private static BackgroundCircleCanvas Circle(Transform parent)
    {
        var go = new GameObject("BackgroundCircle", parent);
        WindowLayout.Place(go.Transform, OpenAt, new Vector2(980f), anchor: Vector2.Zero);
        go.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        var image = go.AddComponent<Image>();
        image.CornerRadius = 490f;
        image.Color = Shade;
        image.RaycastTarget = false;
        var circle = go.AddComponent<BackgroundCircleCanvas>();
        circle.tweenConfig = new TweenConfig
        {
            showAnimation = new TweenAnimaton { scaleAnimation = [new(Vector3.One, 0.22f, Ease.OutBack)] },
            hideAnimation = new TweenAnimaton { scaleAnimation = [new(new Vector3(0f, 0f, 1f), 0.15f, Ease.InQuad)] },
        };
        return circle;
    }

    /// <summary>
    /// Makes one hidden ring button with a label and a view of type TView. With a null feature no
    /// LockedFeatureButton is added and the view's lockedFeature is left unset; otherwise Lock adds
    /// the badge and its own glow.
    /// </summary>
    private static GameObject Feature<TView>(Transform parent, UIBubbleMenuManager manager, TweenConfig tweens, string name, string icon,
        Color disc, string labelKey, FeatureData? feature) where TView : FeatureBubbleButtonView, new()
    {
        var (go, image, button) = Bubble(parent, name, icon, disc, ButtonSize);
        Hidden(go);
        Label(go.Transform, labelKey);
        var view = go.AddComponent<TView>();
        view.manager = manager;
        view.tweenConfig = tweens;
        view.image = image;
        view.button = button;
        if (feature is not null)
            view.lockedFeature = Lock(go, feature);
        return go;
    }

    /// <summary>
    /// Like Feature, but the view can swap its face: normalSprite is taken from the image Bubble
    /// has just filled, and returnSprite is a back arrow on the same disc colour. It keeps the
    /// label's background object so the view can reach the whole label, text included.
    /// </summary>
    private static OpenButtonsBubbleButtonView Group(Transform parent, UIBubbleMenuManager manager, TweenConfig tweens, string name,
        string icon, Color disc, string labelKey)
    {
        var (go, image, button) = Bubble(parent, name, icon, disc, ButtonSize);
        Hidden(go);
        var view = go.AddComponent<OpenButtonsBubbleButtonView>();
        view.manager = manager;
        view.tweenConfig = tweens;
        view.image = image;
        view.button = button;
        view.glow = Glow(go.Transform);
        view.labelBackground = Label(go.Transform, labelKey);
        view.normalSprite = image.Sprite;
        view.returnSprite = BubbleFaces.Face("tabler/arrow-left", disc);
        return view;
    }

    /// <summary>
    /// Skips Hidden and Label, so this button is visible and tappable once the root is active, with
    /// no caption. Its click listener is attached here, and the view gets a cross as its second
    /// face.
    /// </summary>
    private static HomeBubbleButtonView Home(Transform parent, UIBubbleMenuManager manager, TweenConfig tweens)
    {
        var (go, image, button) = Bubble(parent, "Home", "tabler/home", Palette.Primary, 170f);
        var view = go.AddComponent<HomeBubbleButtonView>();
        view.manager = manager;
        view.tweenConfig = tweens;
        view.image = image;
        view.button = button;
        view.glow = Glow(go.Transform);
        view.normalSprite = image.Sprite;
        view.returnSprite = BubbleFaces.Face("tabler/x", Palette.Primary);
        button.OnClick.AddListener(view.OnClick);
        return view;
    }

    /// <summary>
    /// Bubble places the button at ClosedAt, so its position is overwritten afterwards; SettingsAt
    /// still counts from the bottom left corner because the anchor stays. Home must exist first, as
    /// the view keeps a reference to it.
    /// </summary>
    private static void Settings(Transform parent, UIBubbleMenuManager manager, HomeBubbleButtonView home)
    {
        var (go, image, button) = Bubble(parent, "Settings", "tabler/settings", Palette.Muted, 130f);
        go.Transform.AnchoredPosition = SettingsAt;
        Hidden(go);
        var view = go.AddComponent<OpenSettingsBubbleButtonView>();
        view.manager = manager;
        view.image = image;
        view.button = button;
        view.homeButton = home;
        view.settingsWindow = global::Plotvale.Scripts.Settings.Views.SettingsTemplates.Settings;
    }

    /// <summary>
    /// When BubbleFaces gives no sprite, the image falls back to a plain disc: the disc colour with
    /// a radius of half the size, 75 for a 150 button. With a sprite the tint is white and the
    /// radius zero, so the sprite shows in its own colours and shape.
    /// </summary>
    private static (GameObject, Image, Button) Bubble(Transform parent, string name, string icon, Color disc, float size)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, ClosedAt, new Vector2(size), anchor: Vector2.Zero);
        var image = go.AddComponent<Image>();
        image.Sprite = BubbleFaces.Face(icon, disc);
        image.Color = image.Sprite is null ? disc : Color.white;
        image.CornerRadius = image.Sprite is null ? size / 2f : 0f;
        image.PreserveAspect = true;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        return (go, image, button);
    }

    // Hidden until the menu first lays its buttons out.
    private static void Hidden(GameObject button)
    {
        // A CanvasGroup hides the button while its object stays active, so its components still
        // wake with the root. Zero alpha alone would leave an invisible button catching taps,
        // hence the two other switches.
        var group = button.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
    }

    /// <summary>
    /// At 150 × 1.32 = 198 the ring reaches 24 past each side of a 150 button, and 14 past the 170
    /// home button. It is moved to first sibling because Lock calls this after the label exists,
    /// and the glow belongs behind it. It starts inactive.
    /// </summary>
    private static GameObject Glow(Transform button)
    {
        var go = new GameObject("Glow", button);
        WindowLayout.Place(go.Transform, Vector2.Zero, new Vector2(ButtonSize * 1.32f));
        go.Transform.SetAsFirstSibling();
        var image = go.AddComponent<Image>();
        image.Sprite = BubbleFaces.Ring(GlowColor);
        image.RaycastTarget = false;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The 60-wide badge is centred 52 right and 52 up from the button's middle, so it reaches 82,
    /// 7 past the edge of a 150 button. Badge and glow both start inactive, and the component holds
    /// references to them.
    /// </summary>
    private static LockedFeatureButton Lock(GameObject button, FeatureData feature)
    {
        var locked = button.AddComponent<LockedFeatureButton>();
        locked.featureData = feature;
        locked.glow = Glow(button.Transform);
        var badge = new GameObject("Lock", button.Transform);
        WindowLayout.Place(badge.Transform, new Vector2(52f, 52f), new Vector2(60f));
        var back = badge.AddComponent<Image>();
        back.CornerRadius = 30f;
        back.Color = Palette.TextDark;
        back.RaycastTarget = false;
        WindowLayout.Icon(badge.Transform, "tabler/lock", 38f, Color.white);
        badge.SetActive(false);
        locked.lockIcon = badge;
        return locked;
    }

    /// <summary>
    /// The pill's centre lies at -75 - 10 = -85; being 48 high it spans -61 to -109 and overlaps
    /// the button's lower 14 units. The text is created empty and gets its words through the
    /// LocalizedText key. The pill is returned rather than the text, so hiding it hides both.
    /// </summary>
    private static GameObject Label(Transform button, string key)
    {
        var back = new GameObject("LabelBackground", button);
        WindowLayout.Place(back.Transform, new Vector2(0f, -ButtonSize / 2f - 10f), new Vector2(200f, 48f));
        var pill = back.AddComponent<Image>();
        pill.CornerRadius = 26f;
        pill.Color = LabelBack;
        pill.RaycastTarget = false;
        var text = WindowLayout.Label(back.Transform, "Label", string.Empty, new TextStyle(28f, true, Palette.TextLight), Vector2.Zero, new Vector2(190f, 44f));
        text.GameObject.AddComponent<LocalizedText>().Key = key;
        return back;
    }
}
