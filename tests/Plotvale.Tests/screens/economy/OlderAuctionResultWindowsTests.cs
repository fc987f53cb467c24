/*
 * Checks when two auction result windows open, what they show and what they report as seen, using
 * interface fakes in place of a backend. A test sets the last auction's id and seen flag on _data,
 * then calls the Open helper, which builds the window, injects the fakes and opens it. The fakes
 * answer within the call, so no frames are stepped. The outcome is read from three records: the
 * shown list has the open answers, _marked the seen reports, and _closed the number of times the
 * close action ran.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Priority;
using Plotvale.Scripts.Windows;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Economy;

/// <summary>The older auction-won and property-sold windows: when they open, what they show, what they mark seen.</summary>
public sealed class OlderAuctionResultWindowsTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    /// <summary>
    /// Field initialisers run in order, so the host exists before this component is created. The
    /// windows are not handed it, yet the values set on it decide whether they open.
    /// </summary>
    private readonly GameData _data = new GameObject("GameData").AddComponent<GameData>();
    private readonly List<string> _marked = [];
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this count and _marked start
    /// from nothing.
    /// </summary>
    private int _closed;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A sale at 130,000 of a place valued at 100,000, which gives the 30,000 profit expected
    /// below. Category c1 is the id the category fake returns.
    /// </summary>
    private static Auction Sold() => new()
    {
        _id = "a1",
        category = "c1",
        bestBid = new Bid { user = "buyer", value = 130_000 },
        property = new Property(new PropertyDto { Id = "p1", Name = "Corner bar", Value = 100_000, Level = 2 }),
    };

    /// <summary>
    /// An asset name other than "won" selects the sold window, so T must be the controller that
    /// sits on the chosen template. A null answer stands for an auction the backend no longer has.
    /// </summary>
    private T Open<T>(string asset, Auction? answer, out List<bool> shown) where T : AuctionResultPriorityController
    {
        var template = asset == "won" ? AuctionResultTemplates.OlderAuctionWon : AuctionResultTemplates.OlderPropertySold;
        var window = template.WindowTemplate.Instantiate(null).GetComponent<T>()!;
        // The callback is GetAuction's second argument and runs before the fake returns, so the
        // window has its answer by the time Open is done.
        window.Auctions = InterfaceFake<IAuctionRepository>.Create(new()
        {
            [nameof(IAuctionRepository.GetAuction)] = args =>
            {
                ((Action<bool, Auction?>)args[1]!)(answer is not null, answer);
                return null;
            },
        });
        window.Users = InterfaceFake<IUserRepository>.Create(new()
        {
            [nameof(IUserRepository.SendLastAuctionWonSeen)] = _ => { _marked.Add("won"); return null; },
            [nameof(IUserRepository.SendLastAuctionFinishedSeen)] = _ => { _marked.Add("sold"); return null; },
        });
        // Only the won window takes a category client. The fake gives the same category for
        // whatever id it is asked.
        if (window is AuctionWonPriorityController won)
            won.Categories = InterfaceFake<ICategoryRepository>.Create(new() { [nameof(ICategoryRepository.GetCategoryById)] = _ => new Category { Id = "c1", Name = "category_bar" } });
        // Both names refer to one list, so an answer that came after this method returned would
        // still reach the caller.
        var list = shown = [];
        window.Open(list.Add, new UserAction(() => _closed++, null));
        return window;
    }

    /// <summary>
    /// An empty id means there is no result, and a set id with the seen flag means it was already
    /// shown. Either one alone has to keep the window shut.
    /// </summary>
    [Theory]
    [InlineData("won", "", false)]
    [InlineData("won", "a1", true)]
    [InlineData("sold", "", false)]
    [InlineData("sold", "a1", true)]
    public void Without_a_result_left_unseen_the_window_lets_the_flow_go_on_and_does_not_open(string asset, string id, bool seen)
    {
        (_data.LastAuctionWon, _data.LastAuctionWonSeen, _data.LastAuctionFinished, _data.LastAuctionFinishedSeen) = (id, seen, id, seen);

        // Each branch assigns shown, so it is definitely assigned afterwards. The cast gives the
        // two window types a common base for the conditional.
        _ = asset == "won" ? Open<AuctionWonPriorityController>(asset, Sold(), out var shown) : (AuctionResultPriorityController)Open<PropertySoldPriorityController>(asset, Sold(), out shown);

        // The auction itself was available, so the refusal comes from the id or the flag. The
        // close action still runs once, or whatever waits behind the window would be held up.
        Assert.Equal([false], shown);
        Assert.Equal(1, _closed);
        Assert.Empty(_marked);
    }

    [Fact]
    public void The_older_sold_window_shows_value_sale_and_profit_and_marks_the_sale_seen()
    {
        (_data.LastAuctionFinished, _data.LastAuctionFinishedSeen) = ("a1", false);

        var window = Open<PropertySoldPriorityController>("sold", Sold(), out var shown);

        Assert.Equal([true], shown);
        Assert.Equal(("Corner bar", "$100,000", "$130,000", "$30,000"),
            (window.view!.propertyNameText!.Value, window.view.propertyValueText!.Value, window.view.saleText!.Value, window.view.profitText!.Value));
        // The sale is reported as seen on opening, before the window is closed. The close action
        // runs only with OnClose.
        Assert.Equal(["sold"], _marked);
        window.OnClose();
        Assert.Equal(1, _closed);
    }

    [Fact]
    public void The_older_won_window_shows_the_property_in_its_category_colour_or_lets_the_flow_go_on_when_the_auction_is_gone()
    {
        (_data.LastAuctionWon, _data.LastAuctionWonSeen) = ("a1", false);
        var window = Open<AuctionWonPriorityController>("won", Sold(), out var shown);

        Assert.Equal([true], shown);
        Assert.Equal("Corner bar", window.view!.propertyName!.Value);
        Assert.Equal(Scripts.UI.Behaviours.ConstantColorsUI.GetCategoryColor("category_bar"), window.view.border!.Color);
        // Only the alpha is compared, to three decimals, because it is a float.
        Assert.Equal(0.4f, window.view.background!.Color.a, 3);
        Assert.Equal((1, 0), (_marked.Count, _closed));

        // The id is still unseen but the auction is missing. The first window was never closed, so
        // the one close counted below comes from this second one, and the single mark still
        // belongs to the first.
        Open<AuctionWonPriorityController>("won", null, out var missing);
        Assert.Equal([false], missing);
        Assert.Equal((1, 1), (_marked.Count, _closed));
    }
}
