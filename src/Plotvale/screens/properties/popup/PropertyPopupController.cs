/*
 * Shows the older property popup for one property id. Open and Refresh lead to SetProperty, which
 * fetches the property; OnProperty stores it and starts FillBlocks, which hands it to the blocks
 * under the window. The blocks fill or hide themselves by renter, level, money and branch room and
 * answer through a callback, and the window is reported as displayed once all have answered true.
 * PropertyInfoPopUp is a separate panel that does not take part in this. The template at the end
 * builds the window and collects its blocks last.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.UI.Popups
{
    /// <summary>
    /// The older property window, opened with a property id: fetched through the frame-stepped client, shown
    /// only once every block has filled itself.
    /// </summary>
    public sealed class PropertyPopupController : PopupBase, IRefreshWindow
    {
        /// <summary>
        /// Key of the stored count that BuyButtonsBlock raises by one after a successful purchase.
        /// </summary>
        public const string PurchasesCounterKey = "propertiesBoughtCounter";

        /// <summary>
        /// Filled by AddPropertyBlocks; a block missing from this array is neither initialized nor
        /// waited for.
        /// </summary>
        public PropertyPopupBlock[] propertyBlocks = [];
        public Property? property;
        public DateTime lastDataUpdate;
        /// <summary>
        /// Set by Open and cleared by Report, so it answers once per opening. It is null during a
        /// later Refresh, which therefore neither logs nor reports a display.
        /// </summary>
        private Action<bool>? displayWindowCallback;

        public RectTransform? animationRoot;

        public override RectTransform GetAnimationRoot() => animationRoot ?? rectTransform;

        /// <summary>Every block among the window's children, inactive ones included.</summary>
        public void AddPropertyBlocks() => propertyBlocks = GetComponentsInChildren<PropertyPopupBlock>(true).ToArray();

        /// <summary>
        /// The data is expected to be a property id and is turned into text; null becomes an empty
        /// id. An exception on the way is answered with false, so the opener is not left waiting.
        /// </summary>
        public override void Open(Action<bool>? displayWindow, object? data)
        {
            try
            {
                displayWindowCallback = displayWindow;
                SetProperty(data?.ToString() ?? "");
            }
            catch (Exception e)
            {
                Log.Error("[PropertyPopupController] FAILED to [Open] with error: " + e.Message + ",[StackTrace] " + e.StackTrace);
                HideSpinner();
                Report(false);
            }
        }

        /// <summary>
        /// Runs the same fetch and fill for the property already shown. Before a first property has
        /// arrived there is no id, and nothing happens.
        /// </summary>
        public void Refresh()
        {
            if (property?.Id is { } id)
                SetProperty(id);
        }

        /// <summary>
        /// Raises the spinner first; OnProperty or FillBlocks takes it down again.
        /// </summary>
        public void SetProperty(string propertyId)
        {
            ShowSpinner();
            if (API.Instance?.Property is not { } properties)
            {
                // A missing API takes the same way out as a failed fetch, so the spinner and the
                // display callback are handled in one place.
                OnProperty(false, null);
                return;
            }
            properties.GetProperty(propertyId, OnProperty, false);
        }

        private void OnProperty(bool success, Property? fetched)
        {
            // The answer may arrive after the window was destroyed, so being alive is checked
            // along with the result.
            if (!success || fetched is null || !this.IsAlive())
            {
                HideSpinner();
                Report(false);
                return;
            }
            property = fetched;
            lastDataUpdate = Clock.UtcNow;
            // Filling runs as a coroutine because some blocks need further requests before they
            // can answer.
            StartCoroutine(FillBlocks(fetched));
        }

        /// <summary>
        /// Starts all blocks in one go, then waits for the slowest. With ten blocks of which two
        /// ask the backend, eight flags are set during the loop and the wait ends when the other
        /// two have answered.
        /// </summary>
        private IEnumerator FillBlocks(Property filled)
        {
            // One flag per block, all false at first. With no blocks the test below is true at
            // once.
            var done = new bool[propertyBlocks.Length];
            for (var i = 0; i < propertyBlocks.Length; i++)
            {
                // The callback needs its own copy of the index. The loop variable is shared, so a
                // late answer would otherwise see it equal to the array's length and write out of
                // range.
                var index = i;
                propertyBlocks[i].Initialize(filled, this, ok =>
                {
                    if (ok)
                        done[index] = true;
                    else
                    {
                        // The window is not shown: nothing would hide the spinner later.
                        HideSpinner();
                        // The block's flag stays false, so this fill does not go on to report the
                        // window as shown.
                        Report(false);
                    }
                });
            }
            // A first layout with what the synchronous blocks have filled; the one at the end
            // takes in those that answered later.
            RebuildUI();
            yield return new WaitUntil(() => done.All(d => d));
            // Hidden on every path here, also when a block failed and the window is not displayed.
            HideSpinner();
            // The callback is still set only on an opening that has not been answered, which keeps
            // a refresh from being logged as another opening.
            if (displayWindowCallback is not null)
            {
                AnalyticsManager.LogEvent("propertyInfoOpened", new Dictionary<string, object>
                {
                    ["id"] = filled.Id ?? "",
                    ["type"] = filled.Type ?? "",
                    ["category"] = filled.CategoryId ?? "",
                    ["distance"] = 0,
                    ["income"] = filled.HourlyIncome,
                    ["owner_player_id"] = GameData.LocalUserID,
                });
                Report(true);
            }
            RebuildUI();
        }

        /// <summary>
        /// The field is emptied before the call, so a second failing block, or a callback that
        /// opens the window again, cannot trigger the same answer twice.
        /// </summary>
        private void Report(bool shown)
        {
            var callback = displayWindowCallback;
            displayWindowCallback = null;
            callback?.Invoke(shown);
        }

        /// <summary>
        /// Lays the window out at once. It is needed after a block shows or hides itself, because
        /// the panel's height follows its content.
        /// </summary>
        public void RebuildUI() => LayoutRebuilder.ForceRebuildLayoutImmediate(rectTransform);
    }

    /// <summary>
    /// Base of the popup's sections. A block that does not apply hides itself and still answers
    /// true; answering false keeps the window from being displayed. The protected helpers hold the
    /// rules about level, renter and branch room, so that the blocks judge a property alike.
    /// </summary>
    public abstract class PropertyPopupBlock : Behaviour
    {
        public PropertyPopupController? propertyPopupController;
        public Property? property;

        /// <summary>
        /// Property and controller are stored before SetFields runs, because the blocks read both
        /// there and in their click handlers.
        /// </summary>
        public void Initialize(Property property, PropertyPopupController controller, Action<bool> callback)
        {
            this.property = property;
            propertyPopupController = controller;
            SetFields(callback);
        }

        /// <summary>
        /// An implementation has to invoke the callback, at once or later, since the window waits
        /// for it.
        /// </summary>
        public abstract void SetFields(Action<bool> callback);

        public void ShowBlock() => GameObject.SetActive(true);

        public void HideBlock() => GameObject.SetActive(false);

        /// <summary>
        /// Null when the property has no category id or there is no API; LevelReached then answers
        /// false.
        /// </summary>
        protected static Category? CategoryOf(Property p) => p.CategoryId is { } id ? API.Instance?.Category.GetCategoryById(id) : null;

        /// <summary>
        /// With nobody signed in the level counts as 0, which falls short of a required level of 1
        /// or more.
        /// </summary>
        protected static int PlayerLevel => GameData.LocalUser?.level ?? 0;

        protected static double PlayerSoft => GameData.LocalUser?.softCurrency ?? 0;

        protected static bool IsRented(Property p) => p.HasRenter;

        /// <summary>
        /// HasRenter is tested first, so that a missing renter id cannot match a missing local user
        /// id.
        /// </summary>
        protected static bool RentedByPlayer(Property p) => p.HasRenter && p.RenterId == GameData.LocalUserID;

        /// <summary>A category with a required level the player has reached.</summary>
        protected static bool LevelReached(Category? category) => category?.RequiredLevel is { } required && PlayerLevel >= required;

        /// <summary>
        /// The branch with the most room left decides, since a property goes into one branch. With
        /// 40 and 25 left, a property needing 30 fits, while one needing 45 does not, although 65
        /// are free in total.
        /// </summary>
        protected static bool RoomFor(Property p) =>
            API.Instance?.Branch.GetBranchWithMaxAdministrativeCapacityLeft() is { } branch && branch.AdminCapLeft >= p.RequestedAdminCap;

        protected WindowBase? Window => propertyPopupController;
    }

    /// <summary>
    /// Writes the property's figures and its category header; it applies to any property, so it
    /// never hides itself.
    /// </summary>
    public sealed class PropertyInformationBlock : PropertyPopupBlock
    {
        public Text? nameText, levelText, managmentText, valueText, hourlyIncomeText;
        public Properties.Category.CategoryDisplay? categoryDisplay;
        public Image? flag;

        public override void SetFields(Action<bool> callback)
        {
            var p = property!;
            if (nameText is not null) nameText.Value = p.Name ?? "";
            if (levelText is not null) levelText.Value = p.Level.ToString(CultureInfo.CurrentCulture);
            if (managmentText is not null) managmentText.Value = p.RequestedAdminCap.ToString(CultureInfo.CurrentCulture);
            if (valueText is not null) valueText.Value = p.Value.ToStringPrice(2);
            if (hourlyIncomeText is not null) hourlyIncomeText.Value = p.HourlyIncome.ToStringPrice(2);
            if (flag is not null) flag.Sprite = p.CountryCode.ToCountryFlag();
            if (categoryDisplay is not null)
            {
                categoryDisplay.SetupCategory(p);
                // The player's own property shows no status; for others it reads available exactly
                // when nobody rents it.
                if (RentedByPlayer(p))
                    categoryDisplay.HideStatus();
                else
                    categoryDisplay.SetAvailable(!IsRented(p));
            }
            callback(true);
        }
    }

    /// <summary>
    /// Shows the headquarters level a property takes, as long as the player has not reached it.
    /// </summary>
    public sealed class LevelPropertyBlock : PropertyPopupBlock
    {
        public Text? requiredLevelText;

        public override void SetFields(Action<bool> callback)
        {
            var category = CategoryOf(property!);
            // An unknown category, or one without a required level, counts as not reached, so the
            // block shows and the text ends without a number.
            if (LevelReached(category))
                HideBlock();
            else
            {
                ShowBlock();
                // The localized text receives the opening colour tag, and the number and closing
                // tag are added after it. For level 5 the end reads as a space, 5 and the closing
                // tag, so the number takes the colour.
                if (requiredLevelText is not null)
                    requiredLevelText.Value = string.Format(CultureInfo.CurrentCulture, LocalizationManager.Instance.GetLocalizedValue("unlockAtHqLvl_color_txt"), "<color=#FFD800>")
                        + " " + (category?.RequiredLevel?.ToString(CultureInfo.CurrentCulture) ?? "") + "</color>";
            }
            callback(true);
        }
    }

    /// <summary>
    /// Offers buying outright or on credit. The block is hidden when the level is too low or
    /// somebody rents the property; with no branch room both buttons are grey; with room but too
    /// little money just the buy button is.
    /// </summary>
    public sealed class BuyButtonsBlock : PropertyPopupBlock
    {
        public WindowAsset? boughtPropertyWindow, buyPropertyWithCreditWindow;
        public Button? buyButton, creditButton;
        public Color buyButtonOriginalColor = Color.white, creditButtonOriginalColor = Color.white;
        /// <summary>
        /// Doubles as the mark of a disabled button: SaveOriginalColors takes a button of exactly
        /// this colour as greyed and not as original.
        /// </summary>
        public Color greyColor = new(50f / 255f, 50f / 255f, 50f / 255f, 1f);

        protected override void Awake()
        {
            buyButton?.OnClick.AddListener(BuyProperty);
            creditButton?.OnClick.AddListener(ShowCreditDetails);
        }

        public override void SetFields(Action<bool> callback)
        {
            var p = property!;
            if (!LevelReached(CategoryOf(p)) || IsRented(p))
            {
                HideBlock();
                callback(true);
                return;
            }
            ShowBlock();
            // Has to come before any painting below, while the images still carry their former
            // colours.
            SaveOriginalColors();
            if (!RoomFor(p))
            {
                Grey(buyButton);
                Grey(creditButton);
            }
            else
            {
                // Price and balance may be equal: with 50000 in hand a property of 50000 can be
                // bought.
                if (PlayerSoft >= p.Value)
                {
                    TutorialNotice.Send(TutorialTriggerAction.OpenBuyableProperty);
                    Paint(buyButton, buyButtonOriginalColor, true);
                }
                else
                    Grey(buyButton);
                // Credit depends on branch room and not on the balance, so this button stays
                // usable when the price is out of reach.
                Paint(creditButton, creditButtonOriginalColor, true);
            }
            callback(true);
        }

        /// <summary>
        /// Skips grey images. Otherwise a refresh after a greyed fill would store grey as the
        /// original, and the button would stay grey once it became usable again.
        /// </summary>
        private void SaveOriginalColors()
        {
            if (buyButton?.GetComponent<Image>() is { } buy && buy.Color != greyColor) buyButtonOriginalColor = buy.Color;
            if (creditButton?.GetComponent<Image>() is { } credit && credit.Color != greyColor) creditButtonOriginalColor = credit.Color;
        }

        private void Grey(Button? button) => Paint(button, greyColor, false);

        /// <summary>
        /// Colour and clickability change together here, so a grey button cannot be pressed; a
        /// missing button is passed over.
        /// </summary>
        private static void Paint(Button? button, Color color, bool interactable)
        {
            if (button is null)
                return;
            button.Interactable = interactable;
            if (button.GetComponent<Image>() is { } image)
                image.Color = color;
        }

        /// <summary>
        /// Stops without an id or a window, or when the window's currency check fails. The purchase
        /// itself is settled in the callback, so the spinner stays up until then.
        /// </summary>
        public void BuyProperty()
        {
            var p = property;
            if (p?.Id is null || Window is not { } window || !window.CheckSoftCurrency(p.Value))
                return;
            window.ShowSpinner();
            try
            {
                // With no API instance this line throws, and the catch below takes the spinner
                // down.
                API.Instance!.Property.BuyProperty(p.Id, p.Value, p.CategoryId, (ok, bought) =>
                {
                    TutorialNotice.Send(TutorialTriggerAction.TapedBuyProperty);
                    window.HideSpinner();
                    if (!ok || bought is null)
                        return;
                    // Reads the stored count, 0 if there is none, and writes it back one higher: 4
                    // becomes 5.
                    Preferences.SetInt(PropertyPopupController.PurchasesCounterKey, Preferences.GetInt(PropertyPopupController.PurchasesCounterKey, 0) + 1);
                    Preferences.Save();
                    // The property now has a holder, so the buttons go at once, without waiting
                    // for a new fetch.
                    HideBlock();
                    if (boughtPropertyWindow is not null)
                        window.OpenWindowAsset(boughtPropertyWindow, bought);
                });
            }
            catch (Exception e)
            {
                Log.Error("Buying the property failed: " + e.Message);
                window.HideSpinner();
            }
        }

        /// <summary>Where the request-credit window's services come from while no older credit window is set.</summary>
        public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

        /// <summary>
        /// An assigned older credit window takes precedence; the newer window is the fallback.
        /// </summary>
        public void ShowCreditDetails()
        {
            if (property is null || Window is not { } window)
                return;
            if (buyPropertyWithCreditWindow is not null)
            {
                window.OpenWindowAsset(buyPropertyWithCreditWindow, property);
                return;
            }
            // Without an older credit window the newer one rents on credit over the same property.
            var credit = new RequestCreditWindowPresenter.Builder(property, Services.GetService<ICreditService>(), Services.GetService<IPropertyService>(),
                Services.GetService<IBranchService>(), Services.GetService<ICategoryService>()).BuildSync();
            // The presenter gets the same registry its services were just taken from, so later
            // lookups go to one place.
            credit.Services = Services;
            window.OpenWindow<IRequestCreditWindowPresenter>(credit);
        }
    }

    /// <summary>
    /// Lets the player make an offer on a property somebody else rents. It needs an asynchronous
    /// look at existing offers first, so its answer to the window usually comes later than those of
    /// the synchronous blocks.
    /// </summary>
    public sealed class MakeOfferButtonsBlock : PropertyPopupBlock
    {
        public WindowAsset? makeOfferWindow, offerSentWindow;
        public Button? offerButton;
        /// <summary>
        /// Keeps the window's callback while the offer lookup is under way; OnOffer empties it, so
        /// one fill is answered once.
        /// </summary>
        private Action<bool>? finishedSetup;

        protected override void Awake() => offerButton?.OnClick.AddListener(ShowMakeOffer);

        public override void SetFields(Action<bool> callback)
        {
            finishedSetup = callback;
            var p = property!;
            if (API.Instance?.Offer is not { } offers || p.Id is null)
            {
                // Without an offer API or an id there is nothing to look up, and the block is
                // decided from the property alone.
                OnOffer(false, null);
                return;
            }
            offers.GetPropertyOffer(p.Id, OnOffer);
        }

        /// <summary>
        /// Decides from the offer and the property; the success flag is not consulted, so a failed
        /// lookup counts as having no offer.
        /// </summary>
        private void OnOffer(bool success, Offer? offer)
        {
            if (!this.IsAlive())
                return;
            var p = property!;
            // Unlike LevelReached, a category without a required level passes here. With a
            // required level of 5, a player at 4 sees no button and one at 5 does. A running
            // credit or an auction also rules an offer out.
            var show = IsRented(p) && p.RenterId != GameData.LocalUserID && (CategoryOf(p)?.RequiredLevel is not { } required || PlayerLevel >= required)
                && !p.HasActiveCredit && string.IsNullOrEmpty(p.AuctionId);
            // An offer that already exists hides the button, even when the property would qualify.
            if (offer is not null || !show)
                HideBlock();
            else
                ShowBlock();
            var callback = finishedSetup;
            finishedSetup = null;
            callback?.Invoke(true);
        }

        /// <summary>
        /// The popup gets the property and OnConfirmedOffer as its way back, so sending stays with
        /// this block.
        /// </summary>
        public void ShowMakeOffer()
        {
            if (makeOfferWindow is not null && property is not null)
                Window?.OpenWindowAsset(makeOfferWindow, new Plotvale.Scripts.UI.Popups.OfferProperty(property, OnConfirmedOffer, null));
        }

        /// <summary>The offer window's confirmation: sends the offer to the property's renter.</summary>
        public void OnConfirmedOffer(double amount)
        {
            var p = property;
            if (p?.Id is null || API.Instance?.Offer is not { } offers)
                return;
            offers.SendOffer(p.Id, p.RenterId ?? "", amount, (ok, _) =>
            {
                // The answer is used just when it succeeded and the block still lives; after a
                // failure the button stays for another try.
                if (!ok || !this.IsAlive())
                    return;
                if (offerSentWindow is not null)
                    Window?.OpenWindowAsset(offerSentWindow, null);
                // Hidden so that no second offer goes out on top of the one just sent.
                HideBlock();
            });
        }
    }

    /// <summary>
    /// Shows the condition and repair cost of a property the player rents, and carries out the
    /// repair.
    /// </summary>
    public sealed class MaintenancePropertyBlock : PropertyPopupBlock
    {
        public Text? repairCostText, fillPercentageText;
        public Image? fillbar;
        public Button? repairButton;
        public UiEvent onPropertyRepaired { get; } = new();

        protected override void Awake() => repairButton?.OnClick.AddListener(RepairProperty);

        public override void SetFields(Action<bool> callback)
        {
            var p = property!;
            // A share where 1 means nothing to repair: 0.75 shows as 75 percent and fills three
            // quarters of the bar.
            var condition = p.GetPropertyStatus();
            if (condition == 1f || !RentedByPlayer(p))
                HideBlock();
            else
            {
                ShowBlock();
                if (repairCostText is not null) repairCostText.Value = p.GetRepairCost().ToStringPrice(2);
                if (fillPercentageText is not null) fillPercentageText.Value = string.Format(CultureInfo.CurrentCulture, "{0:F}%", condition * 100f);
                if (fillbar is not null) fillbar.FillAmount = condition;
            }
            callback(true);
        }

        /// <summary>
        /// The cost is checked against the balance before the request. Spinner and block are
        /// settled in the callback, and an exception while starting the request takes the spinner
        /// down too.
        /// </summary>
        public void RepairProperty()
        {
            var p = property;
            if (p?.Id is null || Window is not { } window || !window.CheckSoftCurrency(p.GetRepairCost()))
                return;
            window.ShowSpinner();
            try
            {
                API.Instance!.Property.RepairProperty(p.Id, p.GetRepairCost(), p.GetPropertyStatus(), ok =>
                {
                    window.HideSpinner();
                    if (!ok || !this.IsAlive())
                        return;
                    // Listeners hear of the repair before the block disappears.
                    onPropertyRepaired.Invoke();
                    HideBlock();
                    // With this column gone the panel is shorter, so the layout is redone.
                    propertyPopupController?.RebuildUI();
                });
            }
            catch (Exception e)
            {
                Log.Error("Repairing the property failed: " + e.Message);
                window.HideSpinner();
            }
        }
    }

    /// <summary>
    /// Presents the player who rents the property, when it is someone else. Two requests follow one
    /// another, first the user and then the picture, and the block shows itself and answers after
    /// the second.
    /// </summary>
    public sealed class OwnedPropertyBlock : PropertyPopupBlock
    {
        public Text? nickNameText, levelText;
        public Image? profileImage;
        public WindowAsset? headquartersWindow;
        public Button? profileButton;
        private GameUser? _propertyOwner;
        /// <summary>
        /// Held across both requests; the picture's answer invokes and clears it.
        /// </summary>
        private Action<bool>? _callback;

        protected override void Awake() => profileButton?.OnClick.AddListener(GoToOwnerProfile);

        public override void SetFields(Action<bool> callback)
        {
            var p = property!;
            // Free properties, the player's own and a missing user API need no request, so the
            // block hides and answers at once.
            if (!IsRented(p) || RentedByPlayer(p) || API.Instance?.User is not { } users)
            {
                HideBlock();
                callback(true);
                return;
            }
            _callback = callback;
            users.GetSpecificUser(p.RenterId!, (ok, owner) =>
            {
                if (!ok || owner is null)
                {
                    Log.Warning("[OwnedPropertyBlock] Failed to obtain property owner");
                    if (this.IsAlive())
                        HideBlock();
                    // Unlike the other blocks this one can answer false, which keeps the popup
                    // from being displayed on its opening.
                    callback(false);
                    return;
                }
                SetOwner(owner);
            });
        }

        public void SetOwner(GameUser owner)
        {
            _propertyOwner = owner;
            // The owner also goes into the property cache under the property's id, where other
            // readers of the cache can find it.
            if (property?.Id is { } id)
                API.Instance?.Property.Cache.Set_owner(id, owner);
            // Texts and picture are written together when the picture arrives, so the block does
            // not appear half filled.
            API.Instance?.User.GetUserPictureByFBId(owner.fbId ?? "", picture =>
            {
                if (!this.IsAlive())
                    return;
                if (profileImage is not null) profileImage.Sprite = picture;
                if (nickNameText is not null) nickNameText.Value = owner.nickName ?? "";
                if (levelText is not null) levelText.Value = owner.level.ToString(CultureInfo.CurrentCulture);
                ShowBlock();
                var callback = _callback;
                _callback = null;
                callback?.Invoke(true);
            });
        }

        /// <summary>
        /// Opens the headquarters by the owner's id and closes this popup first. It does nothing
        /// until SetOwner has stored an owner.
        /// </summary>
        public void GoToOwnerProfile()
        {
            if (_propertyOwner is null || headquartersWindow is null || Window is not { } window)
                return;
            window.CloseThenOpenWindow(headquartersWindow, _propertyOwner._id);
        }
    }

    /// <summary>
    /// Holds the sell and upgrade actions for a property the player rents.
    /// </summary>
    public sealed class OwnedButtonsBlock : PropertyPopupBlock
    {
        public Button? sellPropertyButton;
        public WindowAsset? sellPropertyWindow, propertyUpgradesWindow;

        public override void SetFields(Action<bool> callback)
        {
            var p = property!;
            if (RentedByPlayer(p))
            {
                ShowBlock();
                // Selling is withheld during an auction or a running credit, while the rest of the
                // block stays.
                sellPropertyButton?.GameObject.SetActive(string.IsNullOrEmpty(p.AuctionId) && !p.HasActiveCredit);
            }
            else
                HideBlock();
            callback(true);
        }

        public void ShowUpgradesWindow()
        {
            if (propertyUpgradesWindow is not null && property is not null)
                Window?.OpenWindowAsset(propertyUpgradesWindow, property);
        }

        public void ShowSellProperyWindow()
        {
            if (sellPropertyWindow is not null && property is not null)
                Window?.OpenWindowAsset(sellPropertyWindow, property);
        }
    }

    /// <summary>
    /// Points to the branches when none has enough room for the property, unless the player already
    /// rents it and so needs no further room.
    /// </summary>
    public sealed class AdministrationBlock : PropertyPopupBlock
    {
        public WindowAsset? branchesPanelWindow;

        public override void SetFields(Action<bool> callback)
        {
            var p = property!;
            if (RoomFor(p) || RentedByPlayer(p))
                HideBlock();
            else
                ShowBlock();
            callback(true);
        }

        public void OpenBranchesPanel()
        {
            if (branchesPanelWindow is not null)
                Window?.OpenWindowAsset(branchesPanelWindow, null);
        }
    }

    /// <summary>
    /// Points to the shop when money alone is short: the level is reached and nobody rents the
    /// property, but the price exceeds the balance. At a price of 50000 it shows with 30000 in hand
    /// and hides with 50000.
    /// </summary>
    public sealed class ShopPropertyBlock : PropertyPopupBlock
    {
        public WindowAsset? shopPanelWindow;

        public override void SetFields(Action<bool> callback)
        {
            var p = property!;
            var category = CategoryOf(p);
            // The hiding reasons are joined by or, so a single one is enough; a category without a
            // required level is among them.
            if (category?.RequiredLevel is not { } required || PlayerLevel < required || PlayerSoft >= p.Value || IsRented(p))
                HideBlock();
            else
                ShowBlock();
            callback(true);
        }

        // The shop is a panel, and panels lie under popups: this popup makes way for it.
        public void OpenShopPanel()
        {
            if (shopPanelWindow is not null)
                Window?.CloseThenOpenWindow(shopPanelWindow, null);
        }
    }

    /// <summary>An information panel of one property: figures, distance from the player and the category's art by level.</summary>
    public sealed class PropertyInfoPopUp : Behaviour
    {
        public Text? propertyName, propertyLevel, propertyAdministrativeCost, propertyValue, propertyHourlyIncome, propertyDistance;
        public Image? categoryBackground, categoryModel, categoryIcon, flag;
        private Property? _currentProperty;
        private CategoryAssets? _categoryAssets;

        /// <summary>Where the player stands (longitude, latitude); the character's position unless set.</summary>
        public Func<Vector2?> PlayerPosition { get; set; } = () => CharacterController.Instance?.CurrentPos;

        /// <summary>
        /// Switches the panel to a property and follows its level from then on. Distance is written
        /// when both positions are known; otherwise the former text stays.
        /// </summary>
        public void FillInfo(Property property)
        {
            // Lets go of the previous property first. Its level changes would otherwise keep
            // calling FillLevel, and filling the same property twice would subscribe twice.
            if (_currentProperty is not null)
                _currentProperty.OnLevelUp -= FillLevel;
            _currentProperty = property;
            property.OnLevelUp += FillLevel;
            if (propertyName is not null) propertyName.Value = property.Name ?? "";
            if (propertyValue is not null) propertyValue.Value = property.Value.ToStringPrice(2);
            if (propertyHourlyIncome is not null) propertyHourlyIncome.Value = property.HourlyIncome.ToStringPrice(2);
            if (propertyDistance is not null && PlayerPosition() is { } here && property.Location is not null)
                propertyDistance.Value = property.DistanceFrom(here).ToString("n2", CultureInfo.CurrentCulture);
            if (propertyAdministrativeCost is not null) propertyAdministrativeCost.Value = property.RequestedAdminCap.ToString(CultureInfo.CurrentCulture);
            // Fetched before FillLevel runs at the end, because that method picks the model from
            // these assets.
            _categoryAssets = GameData.Instance?.categoryAssetsProvider?.GetCategoryAssets(property.CategoryId);
            if (categoryBackground is not null && _categoryAssets is not null) categoryBackground.Color = _categoryAssets.color;
            if (categoryIcon is not null && _categoryAssets?.icon is { } icon) categoryIcon.Sprite = icon;
            if (flag is not null) flag.Sprite = property.CountryCode.ToCountryFlag();
            FillLevel();
        }

        /// <summary>
        /// Runs on filling and on each level-up, so it touches just what depends on the level.
        /// </summary>
        private void FillLevel()
        {
            if (_currentProperty is not { } property)
                return;
            if (propertyLevel is not null) propertyLevel.Value = property.Level.ToString(CultureInfo.CurrentCulture);
            var models = _categoryAssets?.modelByTier ?? [];
            // Levels count from 1 and the array from 0, so level 3 takes entry 2. A level of 0, or
            // one beyond the last model, leaves the picture as it was.
            if (categoryModel is not null && property.Level >= 1 && property.Level <= models.Length)
                categoryModel.Sprite = models[property.Level - 1];
        }

        /// <summary>
        /// Ends the subscription, so the property no longer holds on to a hidden panel. Enabling it
        /// again does not resubscribe; that takes another FillInfo.
        /// </summary>
        protected override void OnDisable()
        {
            if (_currentProperty is not null)
                _currentProperty.OnLevelUp -= FillLevel;
        }
    }

    /// <summary>
    /// Builds the popup's object tree: one column per block, stacked in the order they are created.
    /// </summary>
    public static class OlderPropertyPopupTemplates
    {
        private const float Width = 860f;

        public static WindowTemplate Window { get; } = WindowTemplate.Create("OlderPropertyPopup", parent =>
        {
            var window = WindowLayout.Root<PropertyPopupController>(parent, "OlderPropertyPopup", dim: true);
            // The height starts at 0 and is set by the fitter below from the visible columns, so
            // hidden blocks leave no hole.
            var panel = WindowLayout.Panel(window, new Vector2(Width + 80f, 0f));
            FitColumn(panel.GameObject, new RectOffset(40, 40, 44, 52));
            panel.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
            window.animationRoot = panel;
            // Kept out of the column layout, so the button does not become a row of its own.
            WindowLayout.CloseButton(panel).GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
            var rowSize = new Vector2(Width - 60f, 56f);

            var info = Column<PropertyInformationBlock>(panel, "Information");
            info.categoryDisplay = Header(info.Transform, Vector2.Zero, new Vector2(Width - 20f, 300f));
            info.categoryDisplay.GameObject.AddComponent<LayoutElement>().PreferredHeight = 300f;
            var title = Line(info.Transform, "Title", new Vector2(Width - 40f, 76f), 16f);
            info.flag = Picture(title.Transform, "Flag", Vector2.Zero, new Vector2(60f, 44f));
            info.nameText = OneLine(WindowLayout.Label(title.Transform, "Name", "", UiStyles.Title, Vector2.Zero, new Vector2(Width - 160f, 76f)));
            // Names are data, so markup in them is shown as plain characters; the renter's
            // nickname gets the same treatment.
            info.nameText.RichText = false;
            info.levelText = HalvesRow(info.Transform, "Level", "referral_level", rowSize).Value;
            info.managmentText = HalvesRow(info.Transform, "Capacity", "business_capacity", rowSize).Value;
            info.valueText = HalvesRow(info.Transform, "Value", "card_value", rowSize).Value;
            info.hourlyIncomeText = HalvesRow(info.Transform, "HourlyIncome", "business_hourly_income", rowSize).Value;

            var level = Column<LevelPropertyBlock>(panel, "Level");
            level.requiredLevelText = WindowLayout.Label(level.Transform, "RequiredLevel", "", UiStyles.Body, Vector2.Zero, new Vector2(Width - 80f, 70f));

            var owner = Column<OwnedPropertyBlock>(panel, "Owner");
            owner.profileImage = Picture(owner.Transform, "ProfilePicture", Vector2.Zero, new Vector2(140f), Color.white, 70f);
            owner.nickNameText = HalvesRow(owner.Transform, "Renter", "title_renter", rowSize).Value;
            owner.nickNameText.RichText = false;
            owner.levelText = HalvesRow(owner.Transform, "RenterLevel", "referral_level", rowSize).Value;
            owner.profileButton = WindowLayout.LocalizedButton(owner.Transform, "ProfileButton", "btn_profile", Vector2.Zero, new Vector2(420f, 100f), primary: false);
            owner.headquartersWindow = Plotvale.Scripts.Headquarters.Views.HeadquarterWindowTemplates.OlderPanel;

            var buy = Column<BuyButtonsBlock>(panel, "Buy");
            var buyRow = Line(buy.Transform, "BuyRow", new Vector2(Width - 40f, 120f), 30f);
            buy.buyButton = WindowLayout.LocalizedButton(buyRow.Transform, "BuyButton", "btn_buy_now", Vector2.Zero, new Vector2(360f, 110f));
            buy.creditButton = WindowLayout.LocalizedButton(buyRow.Transform, "CreditButton", "btn_rent_credit", Vector2.Zero, new Vector2(400f, 110f), primary: false);
            // The built colours are taken over here, so the block has them even before its first
            // fill.
            buy.buyButtonOriginalColor = buy.buyButton.GetComponent<Image>()?.Color ?? Color.white;
            buy.creditButtonOriginalColor = buy.creditButton.GetComponent<Image>()?.Color ?? Color.white;
            buy.boughtPropertyWindow = Plotvale.Scripts.Properties.Bought.Older.OlderBoughtTemplates.PropertyBought;
            // Since this is set, ShowCreditDetails opens the older credit window and not its
            // fallback.
            buy.buyPropertyWithCreditWindow = Plotvale.Scripts.Windows.Credits.RequestCreditWindow.CreditWindowTemplates.OlderCreditPopupAsset;

            var offer = Column<MakeOfferButtonsBlock>(panel, "MakeOffer");
            offer.offerButton = WindowLayout.LocalizedButton(offer.Transform, "OfferButton", "btn_make_offer", Vector2.Zero, new Vector2(420f, 110f));
            offer.makeOfferWindow = Plotvale.Scripts.UI.Popups.OfferWindowTemplates.PopupAsset;
            offer.offerSentWindow = Plotvale.Scripts.UI.Popups.OfferWindowTemplates.SentAsset;

            var maintenance = Column<MaintenancePropertyBlock>(panel, "Maintenance");
            maintenance.fillPercentageText = HalvesRow(maintenance.Transform, "Condition", "business_condition", rowSize).Value;
            maintenance.repairCostText = HalvesRow(maintenance.Transform, "RepairCost", "popup_repair_cost", rowSize).Value;
            maintenance.repairButton = WindowLayout.LocalizedButton(maintenance.Transform, "RepairButton", "btn_restore", Vector2.Zero, new Vector2(420f, 100f));

            var administration = Column<AdministrationBlock>(panel, "Administration");
            Hint(administration.Transform, "business_capacity_short");
            WindowLayout.LocalizedButton(administration.Transform, "BranchesButton", "bubble_branches", Vector2.Zero, new Vector2(420f, 100f), primary: false)
                .OnClick.AddListener(administration.OpenBranchesPanel);
            administration.branchesPanelWindow = Plotvale.Scripts.Headquarters.Older.OlderBranchTemplates.BranchesPanel;

            var shop = Column<ShopPropertyBlock>(panel, "Shop");
            Hint(shop.Transform, "business_not_enough_soft");
            WindowLayout.LocalizedButton(shop.Transform, "ShopButton", "bubble_shop", Vector2.Zero, new Vector2(420f, 100f), primary: false)
                .OnClick.AddListener(shop.OpenShopPanel);
            shop.shopPanelWindow = Plotvale.Scripts.Shops.EconomyWindowTemplates.OlderShopAsset;

            var owned = Column<OwnedButtonsBlock>(panel, "OwnedButtons");
            var ownedRow = Line(owned.Transform, "OwnedRow", new Vector2(Width - 40f, 120f), 30f);
            owned.sellPropertyButton = WindowLayout.LocalizedButton(ownedRow.Transform, "SellButton", "btn_sell_contract", Vector2.Zero, new Vector2(380f, 110f), primary: false);
            owned.sellPropertyButton.OnClick.AddListener(owned.ShowSellProperyWindow);
            owned.sellPropertyWindow = Plotvale.Scripts.Properties.Sell.SellWindowTemplates.SellPropertyPopupAsset;
            WindowLayout.LocalizedButton(ownedRow.Transform, "UpgradesButton", "btn_upgrade_service", Vector2.Zero, new Vector2(380f, 110f)).OnClick.AddListener(owned.ShowUpgradesWindow);
            owned.sellPropertyWindow = SellPopupAsset;
            owned.propertyUpgradesWindow = Plotvale.Scripts.Properties.Upgrades.Older.OlderUpgradeTemplates.UpgradesPopup;

            // Must follow the last column: the blocks are collected once, and one added later
            // would never be filled.
            window.AddPropertyBlocks();
            return window;
        });

        /// <summary>
        /// Static initializers run in the order they are written, so this has to stay below Window
        /// or it would wrap null.
        /// </summary>
        public static WindowAsset Asset { get; } = new(WindowType.POPUP, Window);

        private static WindowAsset SellPopupAsset { get; } = new(WindowType.POPUP, Plotvale.Scripts.Properties.Sell.SellWindowTemplates.SellPropertyPopup);

        /// <summary>
        /// Makes an empty column with a block on it; the height comes from the rows added later,
        /// through the fitter.
        /// </summary>
        private static T Column<T>(Transform parent, string name) where T : PropertyPopupBlock, new()
        {
            var go = new GameObject(name, parent);
            WindowLayout.Place(go.Transform, Vector2.Zero, new Vector2(Width, 0f));
            Stack(go, 8f, new RectOffset(0, 0, 6, 6));
            go.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
            return go.AddComponent<T>();
        }

        /// <summary>
        /// A localized line in the danger colour that names the reason a block is showing.
        /// </summary>
        private static void Hint(Transform parent, string key)
        {
            var text = WindowLayout.LocalizedLabel(parent, "Hint", key, UiStyles.Body, Vector2.Zero, new Vector2(Width - 80f, 70f));
            text.Color = Palette.Danger;
        }
    }
}
