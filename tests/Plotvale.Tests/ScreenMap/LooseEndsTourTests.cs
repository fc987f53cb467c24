/*
 * Reaches older windows and small help windows from the newer ones that link to them, and checks
 * that both sides agree on the same purchase, offer or property. Windows known by type are awaited
 * with the generic Opened, the others by object name, with a cast where a field is needed. State
 * carries over within a test: the money held for an offer limits which place can be rented
 * afterwards. Values to compare are read before the tap that leaves their window.
 */
using System.Globalization;
using System.Numerics;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Auctions;
using Plotvale.Scripts.Auctions.Bid;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.MakeOffer;
using Plotvale.Scripts.Properties.Renting;
using Plotvale.Scripts.Properties.Upgrades.Older;
using Plotvale.Scripts.Purchasing;
using Plotvale.Scripts.Shops;
using Plotvale.Scripts.Shops.Credits;
using Plotvale.Scripts.Shops.Credits.Tips;
using Plotvale.Scripts.Shops.HardCurrency;
using Plotvale.Scripts.Shops.SoftCurrency;
using Plotvale.Scripts.UI.InfoButtonWindows;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.Windows.BundlePurchases;
using Plotvale.Scripts.Windows.Cluster;

namespace Plotvale.Tests.ScreenMap;

/// <summary>The older twins and small windows only a Classic, Tips or help button reaches, as a player reaches them.</summary>
public sealed class LooseEndsTourTests
{
    [Fact]
    public async Task The_gem_shop_the_exchange_and_the_bundle_granted_window_open_their_older_twins()
    {
        await using var tour = await ScreenTour.StartAsync();

        tour.Tap("SoftCurrency");
        tour.Tap("ClassicViewButton", tour.Opened<SoftCurrencyMiniShopWindow>());
        var exchange = tour.Opened("SoftCurrencyPriorityWindow");
        Assert.Contains(tour.Buttons(exchange), b => b.GameObject.Name == "ExchangeButton");
        tour.Shot("econ-exchange-classic");
        tour.CloseAll();

        tour.Tap("HardCurrency");
        tour.Tap("ClassicViewButton", tour.Opened<HardCurrencyMiniShopWindow>());
        var gems = tour.Opened("HardCurrencyPriorityWindow");
        Assert.Contains(tour.Buttons(gems), b => b.GameObject.Name == "BuyButton");
        tour.Shot("econ-gem-shop-classic");
        tour.CloseAll();

        // The older window tells the same purchase the newer one showed.
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Shop");
        tour.Tap("BuyBundleButton", tour.Opened<ShopWindow>());
        tour.Settle();
        // The confirm card is searched for in the whole world rather than under the shop window,
        // and Single demands exactly one.
        tour.Tap("BuyButton", tour.Host.World.FindObjectsByType<PurchaseConfirmCard>().Single());
        var granted = tour.Opened<SuccessfulPurchaseWindow>();
        // Read before Classic is tapped, so that the older window is compared with what the newer
        // one displayed.
        var hard = granted.view!.hardCurrencyText!.Value;
        tour.Tap("ClassicViewButton", granted);
        var older = (Plotvale.Scripts.UI.Priority.SuccessfulPurchasePriorityController)tour.Opened("SuccessfulPurchasePriorityWindow");
        Assert.Equal(hard, older.hardCurrencyText!.Value);
        tour.Shot("econ-bundle-granted-classic");
        // The shop the bundle was bought in is left.
        tour.Tap("OkButton", older);
        tour.Settle();
        // Assert.Single returns the only live window, so this also proves that neither purchase
        // window stayed open.
        Assert.IsType<ShopWindow>(Assert.Single(tour.Live()));
        tour.AssertShotsAreMapped();
    }

    [Fact]
    public async Task The_tokenised_auction_the_market_help_and_the_credit_tips()
    {
        await using var tour = await ScreenTour.StartAsync();
        // Auctions open at level 4, so a new guest would get a notice instead of the list.
        await tour.RaiseLevelAsync(6);

        EconomyTourTests.Menu(tour, "Market", "Auctions");
        var auctions = tour.Opened<AuctionsWindow>();
        tour.Tap("HelpButton", auctions);
        var help = tour.Opened<InfoButtonPopupWindow>();
        // The popup is shared by several help buttons, so its type tells whether the auction text
        // was asked for.
        Assert.Equal(InfoType.AUCTION, help.view!.windowType);
        tour.Shot("help-popup");
        tour.Tap("CloseButton", help);
        tour.Settle();

        // The neighbour's tokenised place: its tier badge and its holder in the bid window.
        var tokenised = auctions.GameObject.GetComponentsInChildren<AuctionBusinessCard>().Single(c => c.Information?.IsNft == true);
        // A card without a Bid button is tapped on its Fill first to bring the button up; one that
        // already has it is left as it is.
        if (!tour.Buttons(tokenised).Any(b => b.GameObject.Name == "BidButton"))
        {
            tour.Tap("Fill", tokenised);
            tour.Settle();
        }
        tour.Tap("BidButton", tokenised);
        var bid = tour.Opened<BidWindow>();
        Assert.True(bid.view!.tierBadge!.GameObject.ActiveInHierarchy, "no tier badge");
        Assert.True(bid.view.ownerFrame!.ActiveInHierarchy, "no holder");
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == "Nora Hale");
        tour.Shot("econ-bid-tokenised");
        tour.CloseAll();

        EconomyTourTests.Menu(tour, "Market", "Credits");
        tour.Tap("TipsButton", tour.Opened<CreditsAvailableWindow>());
        tour.Opened<TipWindow>();
        tour.Shot("econ-credits-tips");
        tour.AssertShotsAreMapped();
    }

    [Fact]
    public async Task The_older_offer_popup_sends_its_share_and_the_older_property_window_opens_the_upgrades()
    {
        await using var tour = await ScreenTour.StartAsync();

        // A neighbour's place, its make-offer window, and Classic on it.
        var (held, cluster) = await HoldingsTourTests.HeldByANeighbourAsync(tour);
        tour.TapMarker("Cluster_" + cluster);
        var clustered = tour.Opened<PropertiesClusterWindow>();
        // The card is found through the text bearing the place's name, then by climbing to the
        // card that contains it. Inactive texts are skipped.
        var card = clustered.GameObject.GetComponentsInChildren<Text>().First(t => t.GameObject.ActiveInHierarchy && t.Value == held.Name)
            .GetComponentInParent<ClusterBusinessCard>()!;
        tour.Tap("Fill", card);
        tour.Settle();
        tour.Tap("InfoButton", card);
        tour.Tap("OfferButton", tour.Opened<BusinessWindow>());
        tour.Tap("ClassicViewButton", tour.Opened<OfferWindow>());
        var popup = (OfferPopupController)tour.Opened("OfferPopup");
        Assert.Equal(100f, popup.offerSlider!.Value);

        // The coin slides to about 80 %; the share rides above it.
        var track = popup.offerSlider.Transform.GetWorldCorners();
        var handle = popup.offerSlider.HandleRect!.GetWorldCorners();
        // Corners 0 and 2 are diagonal opposites, so their average is the middle of the handle,
        // where the drag has to start.
        var from = new Vector2((handle[0].X + handle[2].X) / 2f, (handle[0].Y + handle[2].Y) / 2f);
        var left = track[0].X + 30f;
        // The track is shortened by 30 at each end and the handle dropped at three tenths of the
        // rest: with a track from 100 to 700 that is 130 + 0.3 * 540 = 292. The slider then reads
        // about 80, so its value is not simply the fraction travelled.
        tour.Host.Drag(from, new Vector2(left + 0.3f * (track[2].X - 30f - left), from.Y));
        tour.Settle();
        var share = popup.offerSlider.Value;
        Assert.InRange(share, 75f, 85f);
        var label = popup.offerSlider.GameObject.GetComponentsInChildren<Text>().Single(t => t.GameObject.Name == "Percentage");
        Assert.Equal(share.ToString(CultureInfo.CurrentCulture) + "%", label.Value);
        tour.Shot("property-offer-older");

        // Its confirm goes through the newer window's presenter: the offer leaves, the money is held.
        var before = tour.Data.SoftCurrency;
        tour.Tap("ConfirmButton", popup);
        tour.Opened<OfferSentWindow>();
        Assert.DoesNotContain(tour.Live(), w => w is OfferWindow or OfferPopupController);
        // The share is a percentage of the place's value: 80 % of 10,000 takes 8,000. The
        // difference may stay just under 1, which absorbs rounding.
        Assert.True(tour.Game.StepUntil(() => Math.Abs(tour.Data.SoftCurrency - (before - share / 100f * held.Value)) < 1),
            $"the player holds {tour.Data.SoftCurrency}, not {before} less {share} % of {held.Value}");
        tour.CloseAll();

        // The player's own place: the renting contract's help, then the older window's Upgrade.
        var free = tour.Factory().propertiesOnMap.Where(p => p.RenterId is null && p.Value <= tour.Data.SoftCurrency && tour.CanTapMarker("Property_" + p.Id))
            .OrderBy(p => p.Value).First();
        tour.TapMarker("Property_" + free.Id);
        tour.Tap("RentButton", tour.Opened<BusinessWindow>());
        var contract = tour.Opened<RentingContractWindow>();
        tour.Tap("HelpButton", contract);
        var help = tour.Opened<InfoButtonPopupWindow>();
        Assert.Equal(InfoType.RENTINGCONTRACT, help.view!.windowType);
        // Live lists windows from bottom to top, so a higher index means the help lies over the
        // contract.
        Assert.True(tour.Live().IndexOf(help) > tour.Live().IndexOf(contract), "the help opened beneath the contract");
        tour.Tap("CloseButton", help);
        tour.Settle();
        tour.Tap("RentButton", contract);
        tour.Tap("DoneButton", tour.Opened<PropertyBoughtWindow>());
        tour.CloseAll();
        tour.TapMarker("Property_" + free.Id);
        tour.Tap("ClassicViewButton", tour.Opened<BusinessWindow>());
        tour.Tap("UpgradesButton", tour.Opened(OlderPropertyPopupTemplates.Window.Name));
        var upgrades = tour.Opened<PropertyUpgradesPopupController>();
        // The upgrades must belong to the place just rented, not merely open.
        Assert.Equal(free.Id, upgrades.property?.Id);
        tour.AssertShotsAreMapped();
    }
}
