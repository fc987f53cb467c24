/*
 * Builds the business window off screen and checks what it shows and where its parts lie. The
 * constructor sets up the host, game data, a service locator with a faked branch service, and a
 * view instantiated from the business template. The tests then set the local user and, where it
 * matters, _branch, and call Show, which binds data to that view, steps frames and saves a
 * picture. Shown gathers the visible texts, and Bounds turns transforms into the rectangles that
 * AssertLaidOut compares. The user must be set before Show, and Dispose clears it because
 * GameData.LocalUser is static.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>The business window as built for the game, drawn off screen, for each kind of property and player.</summary>
public sealed class BusinessWindowLayoutTests : IDisposable
{
    private const string Me = "me";

    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = true });
    private readonly EnglishTexts _texts = new();
    private readonly GameData _data;
    private readonly IBusinessWindowPresenter _presenter;
    private readonly BusinessWindowView _view;
    private Branch? _branch;

    public BusinessWindowLayoutTests()
    {
        _data = new GameObject("GameData").AddComponent<GameData>();
        _data.categoryAssetsProvider = CategoryArt.CreateProvider();
        var services = new ServiceLocator();
        // The lambda reads _branch when it is called, not when the fake is built, so a test can
        // set the field after the constructor has run. An id other than Me gets null, the same
        // answer as a player with no branch.
        services.RegisterService(InterfaceFake<IBranchService>.Create(new()
        {
            [nameof(IBranchService.GetBranchWithMaxAdministrativeCapacityLeft)] = a => (string)a[0]! == Me ? _branch : null,
        }));
        _presenter = InterfaceFake<IBusinessWindowPresenter>.Create(new() { ["get_Services"] = _ => services });
        var ui = UiRoot.Create([]);
        var window = PropertyWindowTemplates.Business.Instantiate(ui.Canvas.Transform).GetComponent<BusinessWindow>()!;
        _view = window.view!;
    }

    public void Dispose()
    {
        GameData.LocalUser = null;
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// A business with no owner or renter. Tests vary it through with-copies, so this shared
    /// instance stays unchanged. Its numbers set the limits for the refusal cases: 4 of management
    /// capacity, level 1 and a rent of 5,000.
    /// </summary>
    private static readonly BusinessData Free = new()
    {
        Id = "p", Name = "Corner Diner", CategoryId = "5bd277f43a4c28000eb9bd39", Tier = 1, ServiceLevel = 1,
        ManagementCapacityRequired = 4, RequiredLevel = 1, RentCostSoftCurrency = 5_000, HourlyIncome = 31,
    };

    private static MiniUserBusinessCard User(string id) => new() { UserId = id, NickName = id };

    /// <summary>Level, capacity left in the best branch (none: no branch), money, and the one reason line shown.</summary>
    public static TheoryData<string, int, int?, double, string?> Refusals => new()
    {
        { "all within reach", 1, 10, 25_000, null },
        { "no branch", 1, null, 25_000, "You need a branch to rent" },
        { "capacity short", 1, 1, 25_000, "Not enough management capacity" },
        { "money short", 1, 10, 1_000, "Not enough coins to rent" },
        { "locked at a level", 0, 10, 25_000, "Unlocks at HQ level 1" },
        { "no branch and money short: the branch comes first", 1, null, 1_000, "You need a branch to rent" },
        { "locked, no branch and money short: the level comes first", 0, null, 1_000, "Unlocks at HQ level 1" },
    };

    /// <summary>
    /// A row gives null where no reason is due. The last two rows fail several conditions at once
    /// and pin the order: level before branch, branch before money.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_rent_says_its_one_reason_and_everything_shown_stays_on_the_card(string name, int level, int? capacityLeft, double money, string? reason)
    {
        GameData.LocalUser = new GameUser { _id = Me, level = level };
        // No capacity gives no branch at all, not a branch with zero. With nothing consumed, the
        // total set here is also what is left: 10 covers the 4 that Free needs, 1 does not.
        _branch = capacityLeft is { } left ? new Branch { TotalAdminCap = left } : null;
        // Adding the difference brings the balance to the row's figure whatever it was: from a
        // balance of 400, a row of 1,000 adds 600.
        _data.AddSoftCurrency(money - _data.SoftCurrency);

        Show(Free, name);

        var reasons = Shown().Where(t => t.Color == Palette.Danger).Select(t => t.Value).ToList();
        Assert.Equal(reason is null ? Array.Empty<string>() : [reason], reasons);
        var rent = _view.GameObject.GetComponentsInChildren<Button>().SingleOrDefault(b => b.GameObject.Name == "RentButton" && b.GameObject.ActiveInHierarchy);
        // Of the refusals, the level lock is the one that removes the button; with no branch,
        // little capacity or little money it stays on the card along with its reason.
        Assert.True(level == 0 ? rent is null : rent is not null, name);
        AssertLaidOut(name);
    }

    [Fact]
    public void The_players_own_business_shows_its_upgrade_sell_and_contract_buttons_in_one_row()
    {
        GameData.LocalUser = new GameUser { _id = Me, level = 1 };
        _branch = new Branch { TotalAdminCap = 10 };

        Show(Free with { Owner = User(Me), Renter = User(Me), Maintenance = 0.75f, RepairCost = 300 }, "own");

        var buttons = _view.GameObject.GetComponentsInChildren<Button>()
            .Where(b => b.GameObject.ActiveInHierarchy && b.GameObject.Name is not ("CloseButton" or "ClassicViewButton")).ToList();
        // The renter's panel is the link to the headquarters, above the actions.
        Assert.Equal("RenterStatus", buttons[0].GameObject.Name);
        buttons.RemoveAt(0);
        Assert.Equal(["RestoreButton", "UpgradeButton", "SellButton", "ManageButton"], buttons.Select(b => b.GameObject.Name));
        var row = buttons.Skip(1).Select(b => Bounds(b.Transform)).ToList();
        Assert.All(row, r => Assert.Equal(row[0].Y, r.Y, 1f));
        Assert.Contains("75%", Shown().Select(t => t.Value));
        AssertLaidOut("own business");
    }

    [Fact]
    public void The_side_ribbons_wear_an_nfts_tier_and_every_other_business_the_plain_ones()
    {
        GameData.LocalUser = new GameUser { _id = Me, level = 1 };
        var sides = _view.leftSideProvider!;
        Assert.Same(sides, _view.rightSideProvider);
        var plain = sides.defaultTier!.Sprite;
        var gold = sides.sprites.Single(s => s.Tier == 3).Sprite;
        Assert.NotSame(plain, gold);

        // NFT, tier → the ribbon expected
        (bool Nft, int Tier, Sprite? Expected, string Shot)[] cases =
        [
            (true, 3, gold, "nft gold"),
            (false, 3, plain, "regular tier 3"),
            (true, 9, plain, "nft of an unknown tier"),
        ];
        // The same view is built again for each case. Gold comes first, so the plain cases after
        // it also prove that an earlier ribbon is replaced.
        foreach (var (nft, tier, expected, shot) in cases)
        {
            Show(Free with { IsNft = nft, Tier = tier, ValesPrice = nft ? 40 : 0 }, shot);
            Assert.Same(expected, _view.leftSideImage!.Sprite);
            Assert.Same(expected, _view.rightSideImage!.Sprite);
        }
        AssertLaidOut("nft");
    }

    [Fact]
    public void The_level_row_holds_the_flag_at_its_left_end_the_classic_button_at_its_right_and_the_stars_between()
    {
        GameData.LocalUser = new GameUser { _id = Me, level = 1 };
        Show(Free, "level row");

        var row = _view.GameObject.GetComponentsInChildren<RectTransform>().Single(t => t.GameObject.Name == "LevelRow");
        var (rowBounds, flag, classic) = (Bounds(row), Bounds(row.Find("Flag")!), Bounds(row.Find("ClassicViewButton")!));
        // Whatever else sits in the row counts as a star, so a new child there must also fit
        // between the flag and the button.
        var stars = row.Children.Where(c => c.GameObject.Name is not ("Flag" or "ClassicViewButton")).Select(Bounds).ToList();
        Assert.NotEmpty(stars);
        Assert.Equal(rowBounds.X, flag.X, 1f);
        Assert.Equal(rowBounds.Z, classic.Z, 1f);
        Assert.All(stars, s => Assert.True(s.X >= flag.Z && s.Z <= classic.X, $"stars at {s} run into the flag {flag} or the button {classic}"));
    }

    private void Show(BusinessData data, string shot)
    {
        // Callers measure right after this returns, so the frames must run after Construct, when
        // the new data has been bound, for the layout to be up to date.
        _view.Construct(_presenter, data);
        _host.StepFrames(2);
        var folder = Path.Combine(AppContext.BaseDirectory, "snapshots");
        Directory.CreateDirectory(folder);
        // Spaces, commas and colons are dropped from the shot name: "nft gold" is saved as
        // business-nftgold.png. Names that differ in nothing else would overwrite one another.
        _host.SavePng(Path.Combine(folder, "business-" + string.Concat(shot.Split(' ', ',', ':')) + ".png"));
    }

    private List<Text> Shown() =>
        _view.GameObject.GetComponentsInChildren<Text>().Where(t => t.GameObject.ActiveInHierarchy && t.Value.Length > 0).ToList();

    /// <summary>Every shown part lies inside the card, and the shown rows of the column do not overlap.</summary>
    private void AssertLaidOut(string name)
    {
        var panel = _view.GameObject.Transform.Find("Panel")!;
        var card = Bounds(panel);
        foreach (var graphic in _view.GameObject.GetComponentsInChildren<Graphic>().Where(g => g.GameObject.ActiveInHierarchy && g.Transform != panel))
        {
            if (graphic.GameObject.Name is "Blocker" || graphic.Transform.Parent?.GameObject.Name == "CloseButton" || graphic.GameObject.Name == "CloseButton")
                continue;
            var r = Bounds(graphic.Transform);
            Assert.True(r.X >= card.X - 0.5f && r.Y >= card.Y - 0.5f && r.Z <= card.Z + 0.5f && r.W <= card.W + 0.5f,
                $"{name}: {graphic.GameObject.Name} at {r} leaves the card at {card}");
        }
        // Pieces kept out of the column (the close button, the side ribbons) are no rows.
        var rows = panel.Children.Where(c => c.GameObject.ActiveSelf && c.GameObject.GetComponent<LayoutElement>()?.IgnoreLayout != true)
            .Select(c => (c.GameObject.Name, Rect: Bounds(c))).Where(c => c.Rect.W - c.Rect.Y > 0.5f).OrderBy(c => c.Rect.Y).ToList();
        // Rows are sorted by top, and those of 0.5 units or less in height are left out, so
        // comparing neighbours is enough. If one row ends at 120, the next may start at 119.5. An
        // empty list skips this loop but makes rows[^1] below throw.
        for (var i = 1; i < rows.Count; i++)
            Assert.True(rows[i].Rect.Y >= rows[i - 1].Rect.W - 0.5f, $"{name}: {rows[i].Name} overlaps {rows[i - 1].Name}");
        // No tall empty band: the card ends soon after its last row.
        Assert.InRange(card.W - rows[^1].Rect.W, 0f, 80f);
    }

    /// <summary>Left, top, right, bottom in canvas units (y grows downwards).</summary>
    private static Vector4 Bounds(Transform transform)
    {
        var corners = ((RectTransform)transform).GetWorldCorners();
        var xs = corners.Select(c => c.X).ToArray();
        // The sign is flipped so that top is the smaller number: corners at heights 300 and 260
        // become -300 and -260, giving top -300 and bottom -260. Min and max make the order of the
        // corners irrelevant.
        var ys = corners.Select(c => -c.Y).ToArray();
        return new Vector4(xs.Min(), ys.Min(), xs.Max(), ys.Max());
    }
}
