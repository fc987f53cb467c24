/*
 * These tests drive the branch windows directly on a headless host whose clock is pinned to one
 * instant, with interface fakes standing in for the window manager and the repositories. The fakes
 * call the callbacks they receive before they return, so a whole chain of requests finishes inside
 * one call and a test can assert straight after it. The constructor prepares the clock, game data,
 * log listener and manager that the helpers rely on. What the code under test did is read back
 * from the recorded windows, the error messages and local call lists.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Older;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Headquarters;

/// <summary>The older branch windows over the older callback clients.</summary>
public sealed class OlderBranchWindowsTests : IDisposable
{
    /// <summary>
    /// Ages and end dates below are offsets from this instant, and the host clock is set to it too,
    /// so elapsed and remaining times come out exact.
    /// </summary>
    private static readonly DateTime Now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly EnglishTexts _texts = new();
    /// <summary>
    /// The fake manager opens nothing; it records each requested asset with its data here for the
    /// test to inspect.
    /// </summary>
    private readonly List<(WindowAsset Asset, object? Data)> _opened = [];
    private readonly List<string> _errors = [];
    /// <summary>
    /// The currency checks read this field when they are called, so a test may change it after the
    /// manager has been built.
    /// </summary>
    private bool _enoughMoney = true;
    private readonly IWindowManagerWithChecker _manager;

    public OlderBranchWindowsTests()
    {
        // The clock is set before any window exists, so nothing under test works from another
        // time.
        _host.Clock.UtcNow = Now;
        // The instance is reached statically, so a second component is added only when none is
        // present. Tests that depend on its limits or rates must set them themselves.
        if (GameData.Instance is null)
            new GameObject("GameData").AddComponent<GameData>();
        // The log event is static and outlives this object, so Dispose has to remove the same
        // handler.
        Log.MessageLogged += Record;
        // Keys are method names and each handler gets the call's arguments as an array. Both
        // currency checks give the same answer, so a test cannot make one currency affordable and
        // the other not.
        _manager = InterfaceFake<IWindowManagerWithChecker>.Create(new()
        {
            [nameof(IWindowOpener.RequestOpenWindow)] = a =>
            {
                // Argument 0 is the window asset and argument 1 its data; the data may be null.
                _opened.Add(((WindowAsset)a[0]!, a[1]));
                return null;
            },
            ["ShowSpinner"] = _ => null,
            ["HideSpinner"] = _ => null,
            ["CheckSoftCurrency"] = _ => _enoughMoney,
            ["CheckHardCurrency"] = _ => _enoughMoney,
            ["ForceCloseWindow"] = _ => null,
            ["RequestCloseWindow"] = _ => null,
            ["CloseWindow"] = _ => null,
        });
    }

    public void Dispose()
    {
        // Without this the static event would keep the finished test reachable and go on adding
        // other tests' errors to its list.
        Log.MessageLogged -= Record;
        _texts.Dispose();
        _host.Dispose();
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            _errors.Add(entry.Message);
    }

    /// <summary>
    /// The manager is handed over right after the component is added, because the windows use it
    /// for currency checks and for opening other windows. Text fields and repositories are still
    /// unset and must be filled by the caller.
    /// </summary>
    private T Window<T>() where T : WindowBase, new()
    {
        var window = new GameObject(typeof(T).Name).AddComponent<T>();
        window.SetManagerReference(_manager);
        return window;
    }

    /// <summary>
    /// Last repaired 150 hours before the pinned time. With a value of 1000 the local repair cost
    /// is 250 each, which is how two of them give the 500 expected below. The invariant culture
    /// keeps the separators fixed, and the trailing Z is truthful because Now is UTC.
    /// </summary>
    private static Property Worn(string id) => new(new PropertyDto
    {
        Id = id, Name = id, Level = 1, Location = [0, 0], OwnerId = "me", Value = 1000,
        LastRepair = Now.AddMinutes(-150 * 60).ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture),
    });

    /// <summary>
    /// Repaired at the pinned instant, so no wear has built up and it adds nothing to a local
    /// repair sum.
    /// </summary>
    private static Property Full(string id) => new(new PropertyDto
    {
        Id = id, Name = id, Level = 1, Location = [0, 0], OwnerId = "me", Value = 1000,
        LastRepair = Now.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture),
    });

    /// <summary>
    /// A server answer wins even over local state: 75 is confirmed although both properties are
    /// full. If the server fails, the local sum counts, 2 x 250 + 0 = 500. At zero cost the message
    /// depends on whether the branch has any properties at all.
    /// </summary>
    public static TheoryData<bool, double, int, int, string?, double> RepairAllCases => new()
    {
        // server answers, server cost, worn properties, full properties -> message key or confirmed soft cost
        { true, 0, 0, 0, "nothing_to_repair", 0 },
        { true, 0, 0, 2, "nothing_to_repair_all_at_100", 0 },
        { true, 75, 0, 2, null, 75 },
        { false, 0, 2, 1, null, 500 },
        { false, 0, 0, 0, "nothing_to_repair", 0 },
        { false, 0, 0, 1, "nothing_to_repair_all_at_100", 0 },
    };

    [Theory]
    [MemberData(nameof(RepairAllCases))]
    public void Repair_all_shows_a_message_at_no_cost_and_otherwise_confirms_the_server_cost_or_the_local_sum(
        bool serverAnswers, double serverCost, int worn, int full, string? messageKey, double confirmedSoft)
    {
        // Holds the cost of each repair request, so the last assertion also proves that exactly
        // one was sent.
        var repaired = new List<double>();
        var popup = Window<BranchPopupController>();
        popup.Branches = InterfaceFake<IBranchRepository>.Create(new()
        {
            [nameof(IBranchRepository.GetRepairAllPropertiesFromBranchCost)] = a =>
            {
                ((Action<bool, double>)a[1]!)(serverAnswers, serverCost);
                return null;
            },
            [nameof(IBranchRepository.RepairAllPropertiesFromBranch)] = a =>
            {
                repaired.Add((double)a[1]!);
                return null;
            },
        });
        // The information panel shares the popup's object and receives the popup through Fill,
        // which is how it reaches the faked repository.
        var info = popup.GameObject.AddComponent<BranchInformationPopUp>();
        // The message and the confirmation use separate assets, so the identity checks below can
        // tell which of the two was requested.
        info.genericMessage = new WindowAsset(WindowType.EMERGENT, WindowTemplate.Create("Message", p => new GameObject("Message", p).AddComponent<DummyWindow>()));
        info.restoreAllConfirmWindow = new WindowAsset(WindowType.POPUP, WindowTemplate.Create("Confirm", p => new GameObject("Confirm", p).AddComponent<DummyWindow>()));
        var properties = Enumerable.Range(0, worn).Select(i => Worn("w" + i)).Concat(Enumerable.Range(0, full).Select(i => Full("f" + i))).ToArray();
        info.Fill(new Branch { Id = "b1", Name = "North", Level = 1 }, properties, popup);

        // The faked cost request answers inside this call, so the resulting window has been
        // recorded when it returns.
        info.RepairAllPropertiesClicked();

        // Single also fails if both a message and a confirmation were requested.
        var (asset, data) = Assert.Single(_opened);
        if (messageKey is not null)
        {
            Assert.Same(info.genericMessage, asset);
            // The message window receives the finished English text as its data, not the text key.
            Assert.Equal(EnglishTexts.Text(messageKey), data);
            return;
        }
        Assert.Same(info.restoreAllConfirmWindow, asset);
        var record = Assert.IsType<RestoreAllData>(data);
        // Compared to three decimals because the local cost is computed from elapsed time in
        // floating point.
        Assert.Equal(confirmedSoft, record.SoftCurrency, 3);
        Assert.Equal(GameData.Instance!.REPAIR_ALL_HARD_CURRENCY, record.HardCurrency);
        // No real confirmation window exists here, so the test runs the action itself. The repair
        // must then be requested at the same cost the player was shown.
        record.onConfirmedAction!();
        Assert.Equal([confirmedSoft], repaired.Select(c => Math.Round(c, 3)));
    }

    [Theory]
    [InlineData(0x34495E, true)]
    [InlineData(0xFFC83D, false)]
    public void A_cards_figures_stand_out_from_its_category_colour_and_its_bars_fill_a_track(int rgb, bool lightInk)
    {
        var card = OlderBranchTemplates.BranchCard.Instantiate();
        var front = card.frontController!;
        front.SetFor(Plotvale.Scripts.Properties.Cards.CardType.BRANCH);
        // Splits the packed value into red, green and blue bytes and scales each to 0..1; 0x34495E
        // gives 52, 73 and 94 before the division.
        var face = new Color(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
        front.BackgroundColor = face;

        // Weighted brightness, with green counting most. The slate face comes to about 0.27 and
        // the gold one to about 0.79, so one needs lighter ink and the other darker.
        static float Luma(Color c) => 0.2126f * c.r + 0.7152f * c.g + 0.0722f * c.b;
        var figure = front.GetBlock(Plotvale.Scripts.Properties.Cards.DescriptorBlockType.BRANCH_PROPERTIES).GetComponent<Text>()!;
        // Far enough from the face to read: white on the slate, dark on the gold.
        Assert.Equal(lightInk, Luma(figure.Color) > Luma(face));
        // The direction alone would accept a barely different shade. With this margin the ink must
        // be above about 0.62 on the slate and below about 0.44 on the gold.
        Assert.True(MathF.Abs(Luma(figure.Color) - Luma(face)) > 0.35f);
        Assert.Equal(figure.Color, front.propertyName!.Color);

        // The block's own image is the track and the image on its inner object is the fill. They
        // must be two images in different colours, or the filled share could not be told from the
        // rest.
        var bar = front.GetBlock(Plotvale.Scripts.Properties.Cards.DescriptorBlockType.BRANCH_ADMIN_CAP_BAR);
        var fill = bar.go!.GetComponent<Image>()!;
        var track = bar.GetComponent<Image>()!;
        Assert.NotSame(track, fill);
        Assert.Equal(Plotvale.Engine.Rendering.ImageType.Filled, fill.Type);
        Assert.NotEqual(track.Color, fill.Color);
    }

    /// <summary>
    /// Each window gets a plain string where it expects its own data type. It has to answer false
    /// exactly once, so that the opener is not left waiting, and log its exact line.
    /// </summary>
    [Fact]
    public void The_older_forms_refuse_wrong_data_with_their_error_line()
    {
        var cases = new (WindowBase Window, string Message)[]
        {
            (Window<ChangeBranchNameEmergentController>(), "[ChangeBranchNameEmergentController] FAILED because data is not a [ChangeBranchName] as expected"),
            (Window<RestoreAllConfirmPopupController>(), "[RestoreAllConfirmPopupController] FAILED to [Open] because variable [data] is not a [RestoreAllData]"),
            (Window<QuickUpgradePopupController>(), "[QuickUpgradePopupController] FAILED to [Open] because variable [data] is not a [QuickUpgrade]"),
        };
        foreach (var (window, message) in cases)
        {
            var answers = new List<bool>();
            window.Open(answers.Add, "b1");
            Assert.Equal([false], answers);
            // Errors pile up over the loop, but each message names its own window, so an earlier
            // case cannot satisfy a later one.
            Assert.Contains(message, _errors);
        }
    }

    /// <summary>
    /// A cost of zero runs neither action. An unaffordable cost also runs neither: failing the
    /// money check is not treated as a cancellation.
    /// </summary>
    [Theory]
    // soft cost, enough money -> confirmed, cancelled
    [InlineData(0d, true, false, false)]
    [InlineData(1234567.8d, true, true, false)]
    [InlineData(50d, false, false, false)]
    public void Repair_all_confirmation_runs_the_repair_only_for_a_cost_the_player_can_pay(double soft, bool money, bool confirmed, bool cancelled)
    {
        _enoughMoney = money;
        var window = Window<RestoreAllConfirmPopupController>();
        window.softCurrencyText = new GameObject("Soft").AddComponent<Text>();
        window.hardCurrrencyText = new GameObject("Hard").AddComponent<Text>();
        var ran = new List<string>();
        var answers = new List<bool>();

        // The first argument is the hard cost and the second the soft one; only the soft cost
        // varies here.
        window.Open(answers.Add, new RestoreAllData(0, soft, () => ran.Add("confirmed"), () => ran.Add("cancelled")));
        window.ConfirmRestoreAll();

        Assert.Equal([true], answers);
        // The n0 format rounds to whole units with group separators, so 1234567.8 reads 1,234,568
        // under US English. A zero soft cost still shows 0, while a zero hard cost leaves its text
        // empty.
        Assert.Equal(soft.ToString("n0", System.Globalization.CultureInfo.CurrentCulture), window.softCurrencyText.Value);
        Assert.Equal("", window.hardCurrrencyText.Value);
        Assert.Equal(confirmed, ran.Contains("confirmed"));
        Assert.Equal(cancelled, ran.Contains("cancelled"));
    }

    /// <summary>
    /// Builds the window for a given number of workers and the work already occupying them. Each
    /// faked request first notes its id and price in calls and then reports success, so the list
    /// keeps the order in which the window sent them.
    /// </summary>
    private QuickUpgradePopupController QuickUpgrade(int limit, Branch[] building, PropertyUpgrade[] propertyUpgrades, BranchUpgrade[] branchUpgrades,
        List<string>? calls = null)
    {
        GameData.Instance!.ACTIVITY_LIMIT = limit;
        // One unit of hard currency buys 60 seconds for both kinds of work, so 3600 seconds cost
        // 60 and a remaining 61 seconds cost 2.
        GameData.Instance.BRANCH_BUILDING_SECONDS_BY_HARD_CURRENCY = 60;
        GameData.Instance.UPGRADE_APPLY_SECONDS_BY_HARD_CURRENCY = 60;
        var window = Window<QuickUpgradePopupController>();
        window.extraManagmentCapacityText = new GameObject("Capacity").AddComponent<Text>();
        window.softCurrencyCostText = new GameObject("Soft").AddComponent<Text>();
        window.hardCurrencyCostText = new GameObject("Hard").AddComponent<Text>();
        window.Branches = InterfaceFake<IBranchRepository>.Create(new()
        {
            [nameof(IBranchRepository.GetBranchesInConstruction)] = _ => building,
            [nameof(IBranchRepository.FinishBranch)] = a =>
            {
                calls?.Add("finish branch " + a[0] + " for " + a[1]);
                ((Action<bool, bool>)a[2]!)(true, true);
                return null;
            },
        });
        window.Upgrades = InterfaceFake<IUpgradeRepository>.Create(new()
        {
            [nameof(IUpgradeRepository.GetAmountOfUpgrades)] = _ => propertyUpgrades.Length + branchUpgrades.Length,
            [nameof(IUpgradeRepository.GetPropertyUpgrades)] = _ => propertyUpgrades.ToList(),
            [nameof(IUpgradeRepository.GetBranchUpgrades)] = _ => branchUpgrades.ToList(),
            [nameof(IUpgradeRepository.BuildUpgrade)] = a =>
            {
                calls?.Add("build " + a[1] + " for " + a[2]);
                ((Action<bool, BranchUpgrade?>)a[3]!)(true, new BranchUpgrade { _id = "new", branch = (string)a[0]!, branchItemId = (string)a[1]! });
                // The upgrade handed to the callback has the id "new", so a later finish request
                // can be traced back to this build.
                return null;
            },
            [nameof(IUpgradeRepository.FinishBranchUpgrade)] = a =>
            {
                calls?.Add("finish upgrade " + ((BranchUpgrade)a[1]!)._id + " for " + a[2]);
                ((Action<bool, bool>)a[4]!)(true, true);
                // The callback is argument 4 here, not 3, and has already run by this point.
                return null;
            },
        });
        return window;
    }

    /// <summary>
    /// Formats an instant that many seconds after the pinned time, so the remaining time equals the
    /// argument.
    /// </summary>
    private static string In(int seconds) => Now.AddSeconds(seconds).ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The fractions expose the rounding: a cost of 500.7 becomes 500, a capacity of 5.9 shows as
    /// +5, and 119.9 seconds at 60 per unit cost 1. Remaining time of running work is rounded up
    /// instead.
    /// </summary>
    private static readonly BranchItem Item = new() { _id = "i2", level = 1, cost = 500.7, time = 119.9, additionalAdminCap = 5.9 };

    [Fact]
    public void Quick_upgrade_prices_add_the_cost_of_freeing_a_worker_only_when_every_worker_is_busy()
    {
        var branch = new Branch { Id = "b1", Name = "North", Level = 1 };
        // The windows are made lazily because QuickUpgrade writes the worker limit into shared
        // game data; building them all first would leave every case with the last limit. With two
        // workers and one job only the item's own price of 1 applies. With one busy worker the
        // price of freeing it is added, 60 or 2.
        var cases = new (string Name, Func<QuickUpgradePopupController> Window, int Hard)[]
        {
            ("a free worker", () => QuickUpgrade(2, [], [new PropertyUpgrade { _id = "p", State = "inprogress", appliedDate = In(600) }], []), 1),
            ("a branch being built", () => QuickUpgrade(1, [new Branch { Id = "other", BuildingEndDate = In(3600) }], [], []), 1 + 60),
            ("a property upgrade", () => QuickUpgrade(1, [], [new PropertyUpgrade { _id = "p", State = "inprogress", appliedDate = In(61) }], []), 1 + 2),
        };
        foreach (var (name, make, hard) in cases)
        {
            var window = make();
            window.Open(null, new QuickUpgradeData(Item, branch, null));
            // The case name is part of both tuples only so that a failure says which case it was.
            Assert.Equal((name, hard), (name, window.hardCurrencyCost));
            Assert.Equal("$" + 500.ToString(System.Globalization.CultureInfo.CurrentCulture), window.softCurrencyCostText!.Value);
            Assert.Equal("+5", window.extraManagmentCapacityText!.Value);
        }
    }

    [Fact]
    public void Quick_upgrade_of_an_item_already_running_costs_no_cash_and_only_finishes_it()
    {
        var calls = new List<string>();
        // Its branch and item ids match the branch and item being opened, which is what marks the
        // item as already running.
        var running = new BranchUpgrade { _id = "u1", branch = "b1", branchItemId = "i2", State = "inprogress", appliedDate = In(61) };
        var window = QuickUpgrade(2, [], [], [running], calls);
        var done = 0;
        window.Open(null, new QuickUpgradeData(Item, new Branch { Id = "b1", Level = 1, Upgrades = [running] }, () => done++));

        // The build was already paid for, so soft cost is 0, and the 61 seconds left cost 2.
        Assert.Equal((0, 2), (window.softCurrencyCost, window.hardCurrencyCost));
        window.ConfirmQuickUpgrade();
        // The exact list also proves that no build request was sent.
        Assert.Equal(["finish upgrade u1 for 2"], calls);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// The only worker is busy, so the order matters: the other branch must be finished before the
    /// new upgrade can be built, and that upgrade must exist before it can be finished. Each step
    /// starts from the callback of the one before.
    /// </summary>
    [Fact]
    public void Quick_upgrade_with_a_branch_being_built_finishes_it_then_builds_and_finishes_the_new_upgrade()
    {
        var calls = new List<string>();
        var window = QuickUpgrade(1, [new Branch { Id = "other", BuildingEndDate = In(3600) }], [], [], calls);
        var done = 0;
        window.Open(null, new QuickUpgradeData(Item, new Branch { Id = "b1", Level = 1 }, () => done++));

        window.ConfirmQuickUpgrade();

        // The combined hard price of 61 is spent in two requests, 60 for the branch and 1 for the
        // new upgrade.
        Assert.Equal(["finish branch other for 60", "build i2 for 500", "finish upgrade new for 1"], calls);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Branches_panel_lists_the_branches_in_culture_order_and_reports_its_opening()
    {
        // The panel is opened without data, so the user whose branches it requests comes from this
        // stored id.
        Preferences.SetString(Plotvale.Scripts.Backend.Cache.Cache.LocalUserIdKey, "me");
        var asked = new List<(string, bool)>();
        var panel = Window<BranchesPanelController>();
        panel.Branches = InterfaceFake<IBranchRepository>.Create(new()
        {
            [nameof(IBranchRepository.GetBranchesFrom)] = a =>
            {
                asked.Add(((string)a[0]!, (bool)a[2]!));
                ((Action<bool, Branch[]>)a[1]!)(true, [new Branch { Id = "z", Name = "Zeta" }, new Branch { Id = "a", Name = "alpha" }]);
                return null;
            },
        });
        var answers = new List<bool>();

        panel.Open(answers.Add, null);

        Assert.Equal([true], answers);
        Assert.Equal([("me", true)], asked);
        // The fake returns Zeta first, and an ordinal sort would keep it first because capitals
        // precede small letters. Only a culture-aware sort puts alpha ahead.
        Assert.Equal(["alpha", "Zeta"], panel.branches.Select(b => b.Name));
    }

    /// <summary>
    /// Gives the window templates a concrete component to create; it answers its opener at once and
    /// shows nothing.
    /// </summary>
    private sealed class DummyWindow : PopupBase
    {
        public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);
    }
}
