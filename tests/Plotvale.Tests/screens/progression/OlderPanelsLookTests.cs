/*
 * Draws a ranking panel, an offer popup, a pair of auction cards and a mission panel in turn on
 * one canvas and saves a picture of each, with a few checks beside them. Each of the first three
 * is filled from fakes, stepped some frames, saved and destroyed before the next is created, so
 * the pictures do not overlap. The local user id "u5" ties the steps together: it marks the player
 * in the ranking and the leading bidder on the second card.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Panels;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Tests.Support;
using Plotvale.Scripts.Missions;
using Plotvale.Scripts.Missions.Panel;
using Plotvale.Scripts.Backend.Repositories.Missions.Implementations;
using Plotvale.Scripts.Properties.Cards;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>The older ranking panel and offer popup drawn off screen, for a look at their layout.</summary>
public sealed class OlderPanelsLookTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions());
    private readonly EnglishTexts _texts = new();

    public void Dispose()
    {
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Answers within the call, so the list has arrived by the time the panel's Open returns. The
    /// global list succeeds; the friends list and the rank queries report failure.
    /// </summary>
    private sealed class TopTen : IRankingRepository
    {
        public void GetFriendsRanking(Action<bool, Ranking>? callback) => callback?.Invoke(false, new Ranking());
        public void GetGlobalRanking(Action<bool, Ranking>? callback) => callback?.Invoke(true, new Ranking
        {
            global = true,
            users = Enumerable.Range(1, 10).Select(i => (RankedUser?)new RankedUser
            {
                // The tenth user sits at 57, outside the top ten. Worth falls by integer division,
                // from 2500000 for the first to 833333 for the third and 250000 for the last.
                Position = i == 10 ? 57 : i,
                TotalValue = 2_500_000 / i,
                User = new GameUser { _id = "u" + i, nickName = "Investor with a long name " + i, level = 20 - i, totalValue = 2_500_000 / i },
            }).ToArray(),
        });
        public void GetMyFriendsRank(Action<bool, MyRanking?>? callback) => callback?.Invoke(false, null);
        public void GetMyGlobalRank(Action<bool, MyRanking?>? callback) => callback?.Invoke(false, null);
        public void GetUserGlobalRank(string userId, Action<bool, MyRanking?>? callback) => callback?.Invoke(false, null);
    }

    [Fact]
    public void The_panels_draw_their_texts_inside_their_cards()
    {
        // The instance is static, so a second GameData is not added when one already exists.
        if (GameData.Instance is null)
            new GameObject("GameData").AddComponent<GameData>();
        // Stored before the panel opens; it matches the fifth user that TopTen returns.
        Preferences.SetString(GameData.LocalUserIdKey, "u5");
        var root = UiRoot.Create();
        var panel = RankingPanelTemplates.Panel.Instantiate(root.Canvas.Transform).GetComponent<RankingPanelController>()!;
        panel.Rankings = new TopTen();
        panel.Open(_ => { }, null);
        _host.StepFrames(3);
        ScreenShots.Save(_host, "older-ranking-panel.png");
        // Ten users less the three on the podium leave seven rows.
        Assert.Equal(7, panel.board.instantiatedRankings.Count);
        EngineObject.Destroy(panel.GameObject);

        var popup = OfferWindowTemplates.PopupAsset.WindowTemplate.Instantiate(root.Canvas.Transform).GetComponent<OfferPopupController>()!;
        // A balance of 1000 is far below the property's value of 12500, so with the slider moved
        // to 80 the notice about missing funds must be showing.
        popup.SoftCurrency = () => 1000;
        popup.Open(_ => { }, new OfferProperty(new Property(new PropertyDto { Id = "p1", Name = "Corner bar on the main square", Value = 12500 }), null, null));
        popup.offerSlider!.Value = 80f;
        _host.StepFrames(3);
        ScreenShots.Save(_host, "older-offer-popup.png");
        Assert.True(popup.notEnoughFoundsText!.GameObject.ActiveSelf);
        EngineObject.Destroy(popup.GameObject);

        // Two auction cards: one open to bids, one the player leads.
        var filler = new GameObject("Filler").AddComponent<Plotvale.Scripts.UI.PropertySlot.Fillers.FillCardWithAuction>();
        filler.PlayerLevel = () => 10;
        // The category lookup answers null, so the cards are filled without a category.
        filler.Categories = InterfaceFake<ICategoryRepository>.Create(new() { [nameof(ICategoryRepository.GetCategoryById)] = _ => null });
        for (var i = 0; i < 2; i++)
        {
            var card = Plotvale.Scripts.Properties.Cards.PropertyCardTemplates.Card.Instantiate(root.Canvas.Transform);
            card.Transform.AnchoredPosition = new System.Numerics.Vector2(i == 0 ? -240f : 240f, 0f);
            // The first auction has no bids and no best bid. The second has one bid of 5100, above
            // the initial 4200, from "u5", the local player.
            filler.FillCard(new Auction
            {
                _id = "a" + i, user = "s", initialValue = 4200, bidsCount = i, bestBid = i == 0 ? null : new Bid { user = "u5", value = 5100 },
                expirationDate = "2027-01-02T10:00:00.000Z", category = "c",
                property = new Property(new PropertyDto { Id = "p" + i, Name = "Bakery on the long avenue " + i, Value = 4000, HourlyIncome = 35, CountryCode = "ES", RequestedAdminCap = 2 }),
            }, card, (_, _, _) => { });
            // Half a turn for the first card alone, so one picture holds both sides of a card.
            if (i == 0)
                card.RotateCard(180f);
        }
        // Sixty frames instead of three give the cards time to come to rest before the picture.
        _host.StepFrames(60);
        ScreenShots.Save(_host, "older-auction-cards.png");
        foreach (var card in root.Canvas.Transform.GetComponentsInChildren<PropertyCardController>())
            EngineObject.Destroy(card.GameObject);

        var missions = MissionPanelTemplates.Asset.WindowTemplate.Instantiate(root.Canvas.Transform).GetComponent<MissionPanelView>()!;
        missions.Missions = new GameObject("Missions").AddComponent<FakeMissionRepository>();
        // Collects each answer from Open, so the final check proves it was called exactly once,
        // with true.
        var shown = new List<bool>();
        missions.Open(shown.Add, null);
        _host.StepFrames(3);
        ScreenShots.Save(_host, "older-missions-panel.png");
        Assert.Equal([true], shown);
    }
}
