/*
 * These tests open the headquarters panel on a headless host with faked user and category
 * repositories. The user lookup answers at once, but the global rank comes from a task, so each
 * test posts Open to the frame loop and steps the host until the panel reports that it has opened.
 * The Panel helper wires everything up and makes "me" the local player, which separates a player's
 * own panel from someone else's.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Ranking;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Older;
using Plotvale.Scripts.Models;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Headquarters;

/// <summary>The older headquarters panel: the chain grid, the profile-viewed report and the end of its opening.</summary>
public sealed class OlderHeadquarterPanelTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly EnglishTexts _texts = new();
    /// <summary>
    /// Ids passed to the profile-viewed report, in call order.
    /// </summary>
    private readonly List<string> _viewed = [];

    public void Dispose()
    {
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Returns a panel ready to open. The user lookup yields the given user for any id asked, so a
    /// test must keep that user's id in line with the one it opens.
    /// </summary>
    private HeadquarterPanelController Panel(GameUser shown, Func<string, Task<Response<MyRankingDto>>> rank)
    {
        if (GameData.Instance is null)
            new GameObject("GameData").AddComponent<GameData>();
        Preferences.SetString(GameData.LocalUserIdKey, "me");
        var root = new GameObject("Panel");
        var panel = root.AddComponent<HeadquarterPanelController>();
        panel.TextRank = root.AddComponent<Text>();
        var grid = new GameObject("Grid", root.Transform);
        // The row template sits under the grid, whose children the rows become; it is not counted
        // among the panel's rows.
        panel.chainHorizontalLayout = new GameObject("RowTemplate", grid.Transform).Transform;
        // Each cell carries its bonus text on its own object, so the tests can read the label
        // straight from the cell.
        panel.chainCell = new Template<CellChain>("Cell", parent =>
        {
            var go = new GameObject("Cell", parent);
            var cell = go.AddComponent<CellChain>();
            cell.bonusPercentageText = go.AddComponent<Text>();
            return cell;
        });
        panel.Users = InterfaceFake<IUserRepository>.Create(new()
        {
            [nameof(IUserRepository.GetSpecificUser)] = a =>
            {
                ((Action<bool, GameUser?>)a[1]!)(true, shown);
                return null;
            },
            [nameof(IUserRepository.OnProfileViewed)] = a =>
            {
                _viewed.Add((string)a[0]!);
                return null;
            },
            [nameof(IUserRepository.GetUserLevel)] = _ => new UserLevel { level = shown.level, maxExp = 100 },
        });
        // Eleven ordinary categories plus two that get no cell: without chains the panel shows 11
        // cells, not 13.
        var categories = Enumerable.Range(0, 11).Select(i => new Category { Id = "c" + i, Name = "category_" + i, RequiredLevel = 1 })
            .Append(new Category { Id = "b", Name = "category_branch" }).Append(new Category { Id = "s", Name = "category_banco_brenmoor" }).ToArray();
        // A property has no method name of its own for the fake to match, so its getter is given
        // by the accessor name, get_Categories.
        panel.Categories = InterfaceFake<ICategoryRepository>.Create(new()
        {
            ["get_Categories"] = _ => categories,
            [nameof(ICategoryRepository.GetCategoryById)] = a => categories.FirstOrDefault(c => c.Id == (string)a[0]!),
        });
        panel.GlobalRank = rank;
        return panel;
    }

    /// <summary>
    /// Two chains of c0 turn its one cell into two, so 11 categories give 12 cells and rows of 5, 5
    /// and 2. The chain without categories adds nothing.
    /// </summary>
    [Fact]
    public async Task Eleven_categories_make_rows_of_five_and_a_chain_at_two_levels_makes_two_cells()
    {
        var chains = new[]
        {
            new Chain { categories = [new CategoryChain { _id = "c0", count = 2 }] },
            new Chain { categories = [] },
            new Chain { categories = [new CategoryChain { _id = "c0", count = 3 }] },
        };
        var panel = Panel(new GameUser { _id = "other", nickName = "Ann", level = 2, chains = chains },
            _ => Task.FromResult(new Response<MyRankingDto>(new MyRankingDto { Position = 7 }, true, 200, "")));
        var opened = new List<bool>();

        Frame.Post(() => panel.Open(opened.Add, "other"));
        // The assertion turns a panel that never reports its opening into a failure here, before
        // the results are read.
        Assert.True(await _host.StepUntilAsync(() => opened.Count > 0, FrameTasks.Timeout));

        Assert.Equal([5, 5, 2], panel.Rows.Select(r => r.ChildCount));
        // The two c0 chains are not merged: one cell stays at level 0 with no bonus text, the
        // other reaches level 2 and shows +20%.
        Assert.Equal([(0, ""), (2, "+20%")], panel.Cells.Where(c => c.categoryId == "c0").Select(c => (c.Level, c.bonusPercentageText!.Value)));
        Assert.All(panel.Cells, c => Assert.True(c.Unlocked));
        // Looking at another player's panel is reported exactly once.
        Assert.Equal(["other"], _viewed);
        Assert.Equal("7", panel.TextRank!.Value);
        Assert.Equal([true], opened);
    }

    /// <summary>
    /// The rank request fails without a body. The opening must still be completed, or the caller
    /// would wait forever.
    /// </summary>
    [Fact]
    public async Task A_failed_rank_shows_a_dash_and_still_ends_the_opening_once()
    {
        var panel = Panel(new GameUser { _id = "me", nickName = "Me", level = 1 },
            _ => Task.FromResult(new Response<MyRankingDto>(null, false, 500, "down")));
        var opened = new List<bool>();

        Frame.Post(() => panel.Open(opened.Add, null));
        Assert.True(await _host.StepUntilAsync(() => opened.Count > 0, FrameTasks.Timeout));
        // Steps on after the first answer so that a second call of the opening callback would be
        // caught.
        _host.StepFrames(5);

        Assert.Equal("-", panel.TextRank!.Value);
        Assert.Equal([true], opened);
        // Opened without data, the panel shows the local player, and viewing oneself is not
        // reported.
        Assert.Empty(_viewed);
        Assert.Equal(11, panel.Cells.Count);
    }

    /// <summary>
    /// Only the panel of the local player follows the replaced record. The other player's panel
    /// keeps its 1,000 and 5,000, although the same record is swapped in.
    /// </summary>
    [Theory]
    [InlineData("me", "21,600", "35,500")]
    [InlineData("other", "1,000", "5,000")]
    public async Task The_players_own_panel_follows_its_record_as_a_claim_changes_it(string shownId, string cash, string worth)
    {
        // Both are static state that this test changes, so they are kept for the finally block.
        var (previous, culture) = (GameData.LocalUser, System.Globalization.CultureInfo.CurrentCulture);
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("en-US");
        var panel = Panel(new GameUser { _id = shownId, nickName = "Me", level = 1, softCurrency = 1000, totalValue = 5000 },
            _ => Task.FromResult(new Response<MyRankingDto>(new MyRankingDto { Position = 3 }, true, 200, "")));
        panel.TextCash = new GameObject("Cash", panel.Transform).AddComponent<Text>();
        panel.TextPatrimony = new GameObject("Worth", panel.Transform).AddComponent<Text>();
        var opened = new List<bool>();
        Frame.Post(() => panel.Open(opened.Add, shownId));
        // The record is replaced only after the opening is complete, so the new figures cannot
        // come from the initial fill.
        Assert.True(await _host.StepUntilAsync(() => opened.Count > 0, FrameTasks.Timeout));
        try
        {
            // The vault claim's answer replaces the local player.
            GameData.LocalUser = new GameUser { _id = "me", nickName = "Me", level = 1, softCurrency = 21_600, totalValue = 35_500 };

            // No frame is stepped in between, so the labels have to change as part of the
            // assignment itself. The rank is not in the record and stays at 3.
            Assert.Equal((cash, worth, "3"), (panel.TextCash.Value, panel.TextPatrimony.Value, panel.TextRank!.Value));
        }
        finally
        {
            // Runs even when the assertion fails, so the replaced player does not leak into other
            // tests.
            GameData.LocalUser = previous;
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }
}

