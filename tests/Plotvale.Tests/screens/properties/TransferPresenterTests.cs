/*
 * Tests moving a rented property to another branch at three levels: the presenter alone, the
 * transfer window on a headless host, and the older window that works through callbacks. Services
 * builds a locator of interface fakes, and its transfer fake writes each call into a list the test
 * holds, so what was asked can be compared with what was shown. Build wraps this for the presenter
 * tests, while the window test adds Screen, which puts the locator and the user into global state
 * and takes them out on dispose. The older window uses no locator: its fakes are set on the window
 * itself before it is opened.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using IBranchRepository = Plotvale.Scripts.Backend.Repositories.Contracts.IBranchRepository;
using IPropertyRepository = Plotvale.Scripts.Backend.Repositories.Contracts.IPropertyRepository;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Properties.Transfer;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Support;
using static Plotvale.Scripts.Properties.Cards.ActionBlockType;
using static Plotvale.Scripts.Properties.Cards.DescriptorBlockType;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>Which branches a property can move to, the move itself, and both transfer windows on screen.</summary>
public sealed class TransferPresenterTests
{
    private static Branch Branch(string id, string state = "Finished", int total = 10, int consumed = 0, int level = 1) =>
        new() { Id = id, Name = id, State = state, TotalAdminCap = total, ConsumedPropsAdminCap = consumed, Level = level };

    /// <summary>
    /// The renter "me" matches the user id the tests use. The owner is someone else or, in the
    /// window test, null, and the presenter halves the requested capacity in both cases.
    /// </summary>
    private static Property Rented(string? branchId, int adminCap = 4, string? owner = "someone") =>
        new(new PropertyDto { Id = "p", OwnerId = owner, RenterId = "me", BranchRenterId = branchId, RequestedAdminCap = adminCap });

    /// <summary>
    /// The caller owns the moves list. The transfer fake appends to it before it answers, so a
    /// refused move is recorded too. Success answers with a new property whose renting branch is
    /// the target, and refusal with null data and a 409.
    /// </summary>
    private static ServiceLocator Services(Branch[] branches, List<(string Property, string Branch)> moves, bool transferWorks = true)
    {
        var services = new ServiceLocator();
        services.RegisterService(InterfaceFake<IBranchService>.Create(new()
        {
            [nameof(IBranchService.GetBranchesAsync)] = _ => Task.FromResult(new Response<IEnumerable<Branch>>(branches, true, 200, "")),
        }));
        services.RegisterService(InterfaceFake<IPropertyService>.Create(new()
        {
            [nameof(IPropertyService.TransferAsync)] = a =>
            {
                moves.Add(((string)a[0]!, (string)a[1]!));
                return Task.FromResult(transferWorks
                    ? new Response<Property>(Rented((string)a[1]!), true, 200, "")
                    : new Response<Property>(null, false, 409, "no room"));
            },
        }));
        // The catalogue has a single upgrade, of level 1, so a branch of level 4 finds nothing
        // further to buy.
        services.RegisterService(InterfaceFake<IBranchItemService>.Create(new()
        {
            [nameof(IBranchItemService.GetBranchItemsAsync)] = _ =>
                Task.FromResult(new Response<BranchItem[]>([new BranchItem { _id = "up1", level = 1, unlockLevel = 1 }], true, 200, "")),
        }));
        return services;
    }

    /// <summary>
    /// Returns the same list the transfer fake writes to, so moves made after this call appear in
    /// it. BuildAsync may give null, which the presenter tests rule out with the null-forgiving
    /// operator.
    /// </summary>
    private static async Task<(TransferPresenter Presenter, List<(string Property, string Branch)> Moves)> Build(Property property, params Branch[] branches)
    {
        var moves = new List<(string, string)>();
        var presenter = await new TransferPresenter.Builder(property, new GameUser { _id = "me" }, Services(branches, moves)).BuildAsync();
        return (presenter!, moves);
    }

    [Fact]
    public async Task Only_the_other_finished_branches_are_listed_in_the_order_received()
    {
        // "home" drops out as the property's present branch and "building" because its state is
        // not Finished, which leaves "a" and "b".
        var (presenter, _) = await Build(Rented("home"), Branch("a"), Branch("home"), Branch("building", "UnderConstruction"), Branch("b"));

        Assert.Equal(["a", "b"], presenter.Branches.Select(b => b.Id));
        Assert.True(presenter.HasBranch);
        Assert.Equal("home", presenter.GetPropertyBranch()!.Id);

        // With no renting branch there is nothing to leave out, so both finished branches count.
        var (homeless, _) = await Build(Rented(null), Branch("a"), Branch("b"));
        Assert.False(homeless.HasBranch);
        Assert.Equal(2, homeless.GetBranchesCount);
    }

    [Fact]
    public async Task A_co_renter_needs_half_the_capacity_and_the_move_hands_back_the_answered_property()
    {
        var (presenter, moves) = await Build(Rented("home", adminCap: 5), Branch("home"), Branch("a"));
        Property? moved = null;
        // The callback receives the property from the server's answer, not the one given to the
        // builder: that one still names "home", while the answer names "a".
        presenter.TransferProperty = p => moved = p;

        // Half of 5 is 2.5, which comes out as 2.
        Assert.Equal(2f, presenter.RequestedAdminCap);
        // A need of 1 halves to 1, as the server counts it, not to a free move.
        Assert.Equal(1f, (await Build(Rented("home", adminCap: 1), Branch("home"))).Presenter.RequestedAdminCap);
        // The index counts in the filtered list, so 0 is "a" although "home" was received first.
        await presenter.Transfer(presenter.GetBranch(0));

        Assert.Equal([("p", "a")], moves);
        Assert.Equal("a", moved!.BranchRenterId);
    }

    /// <summary>
    /// Holds the global state a window test needs, for the length of one using block. Field
    /// initialisers run before the constructor body, so the host and the texts exist by the time
    /// UiRoot.Create runs.
    /// </summary>
    private sealed class Screen : IDisposable
    {
        private readonly ServiceLocator? _earlier;
        public readonly HeadlessHost Host = new(new HeadlessHostOptions { Width = 540, Height = 960 });
        private readonly EnglishTexts _texts = new();
        public readonly UiRoot Root;

        public Screen(ServiceLocator services, IEnumerable<WindowTemplate> windows)
        {
            // Swap hands back the locator that was in place, which Dispose needs to restore it.
            _earlier = ServiceLocator.Swap(services);
            GameData.LocalUser = new GameUser { _id = "me", level = 5 };
            Root = UiRoot.Create(UiRoot.DefaultWindows().Concat(windows));
        }

        /// <summary>
        /// Single throws when no such window or more than one is open, so each call also checks
        /// that there is exactly one.
        /// </summary>
        public T Window<T>() where T : WindowBase => Root.WindowManager.OpenedWindows.OfType<T>().Single();

        /// <summary>
        /// The user and the locator are static, so leaving them set would leak into later tests.
        /// The locator returns to its earlier value, whereas the user is simply cleared to null.
        /// </summary>
        public void Dispose()
        {
            GameData.LocalUser = null;
            _texts.Dispose();
            Host.Dispose();
            ServiceLocator.Swap(_earlier);
        }
    }

    private static string Front(BranchCardController card, Plotvale.Scripts.Properties.Cards.DescriptorBlockType type) =>
        card.frontController!.GetBlock(type).GameObject.GetComponent<Plotvale.Engine.UI.Text>()!.Value;

    private static RefereceConfigButton Action(BranchCardController card, ActionBlockType type) =>
        card.backController!.GetActionButton(type).GetComponent<RefereceConfigButton>()!;

    [Theory]
    // the server takes the move -> the notice, whether the transfer window stays
    [InlineData(true, "The property was moved.", false)]
    [InlineData(false, TransferPresenter.FailedMessage, true)]
    public async Task The_window_lists_the_other_branches_as_cards_and_a_move_ends_in_a_notice(bool transferWorks, string notice, bool staysOpen)
    {
        var moves = new List<(string, string)>();
        // The property asks 8, halved to 4. Harbour has 10 - 2 = 8 left and can take it; Full has
        // 10 - 10 = 0 left and cannot.
        var branches = new[] { Branch("home", consumed: 4), Branch("Harbour", consumed: 2), Branch("Full", consumed: 10, level: 4) };
        var services = Services(branches, moves, transferWorks);
        using var screen = new Screen(services, TransferWindowTemplates.All());
        var presenter = (await new TransferPresenter.Builder(Rented("home", adminCap: 8, owner: null), GameData.LocalUser!, services).BuildAsync())!;

        // The opening is only queued here. It runs once frames are stepped, and 40 of them leave
        // time for the window to fill its list before it is read.
        Frame.Post(() => screen.Root.UIManager.OpenWindow<ITransferPresenter>(presenter));
        screen.Host.StepFrames(40);
        ScreenShots.Save(screen.Host, "transfer-window.png");

        var view = screen.Window<TransferWindow>().transferView!;
        // "+4" is the halved need, and "4/10" below is what "home" has consumed out of its total.
        Assert.Equal("+4", view.propertyACost!.Value);
        Assert.Equal("4/10", view.branchACapacity!.number!.Value);
        Assert.False(view.boxNoBranchAvailable!.ActiveSelf);
        // Two cards are expected, because "home" is left out of the three branches.
        var cards = Enumerable.Range(0, 2).Select(i => view.List!.TryToGetItem(i)!).ToList();
        Assert.Equal(["Harbour", "Full"], cards.Select(c => c.CurrentBranch!.Name));
        Assert.Equal(["2/10", "10/10"], cards.Select(c => Front(c, BRANCH_ADMIN_CAP_VALUE)));
        // The full branch is at the top of the catalogue: no room and no upgrade, so its whole front says so.
        Assert.Equal([true, false], cards.Select(c => Action(c, ASSIGNORTRANSFER).button!.Interactable));
        Assert.Equal(EnglishTexts.Text("transfer_capFull_btn"), Action(cards[1], ASSIGNORTRANSFER).coverText!.Value);
        Assert.Equal([false, true], cards.Select(c => c.frontController!.coverBlocker!.ActiveSelf));

        // Invoking the click starts the transfer, whose result and notice arrive over the
        // following frames.
        cards[0].backController!.GetActionButton(ASSIGNORTRANSFER).OnClick.Invoke();
        screen.Host.StepFrames(40);

        ScreenShots.Save(screen.Host, transferWorks ? "transfer-moved.png" : "transfer-refused.png");
        Assert.Equal([("p", "Harbour")], moves);
        Assert.Equal(notice, screen.Window<TransferInformationWindow>().view!.message!.Value);
        // After a refusal the transfer window is still open along with the notice; after a success
        // it is gone.
        Assert.Equal(staysOpen, screen.Root.WindowManager.OpenedWindows.OfType<TransferWindow>().Any());
    }

    [Fact]
    public void The_older_window_asks_the_whole_capacity_and_moves_through_the_older_client()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Render = false });
        using var texts = new EnglishTexts();
        // The window takes the user id from the preferences: the branch repository is asked for
        // "me" although this test sets no GameData.LocalUser.
        Preferences.SetString(GameData.LocalUserIdKey, "me");
        var opened = new List<(WindowAsset Asset, string How)>();
        var asked = new List<(string User, bool Forced)>();
        var moves = new List<(string Branch, string Property)>();
        // The repository fake captures this variable, not its value, so setting it to false later
        // makes the next transfer fail.
        var transferWorks = true;
        var window = TransferWindowTemplates.OlderEmergent.WindowTemplate.Instantiate(null).GetComponent<PropertyTransferEmergentController>()!;
        // The fake tells the two ways of opening a window apart. The asset is the first argument
        // when opening over the present window, but the second when closing that window first.
        window.SetManagerReference(InterfaceFake<IWindowManagerWithChecker>.Create(new()
        {
            [nameof(IWindowOpener.RequestOpenWindow)] = a => { opened.Add(((WindowAsset)a[0]!, "over")); return null; },
            [nameof(IWindowCloser.CloseThenOpenWindow)] = a => { opened.Add(((WindowAsset)a[1]!, "instead")); return null; },
        }));
        // Answers through the callback before returning, so no waiting is needed for the branches
        // to arrive.
        window.Branches = InterfaceFake<IBranchRepository>.Create(new()
        {
            [nameof(IBranchRepository.GetBranchesFrom)] = a =>
            {
                asked.Add(((string)a[0]!, (bool)a[2]!));
                ((Action<bool, Branch[]>)a[1]!)(true, [Branch("home", consumed: 4), Branch("Harbour"), Branch("Site", "UnderConstruction")]);
                return null;
            },
        });
        // This client takes the branch first and the property second, the reverse of
        // TransferAsync, so the recorded pairs are reversed as well.
        window.Properties = InterfaceFake<IPropertyRepository>.Create(new()
        {
            [nameof(IPropertyRepository.TransferPropertyTo)] = a =>
            {
                moves.Add((((Branch)a[0]!).Id!, ((Property)a[1]!).Id!));
                ((Action<bool>)a[2]!)(transferWorks);
                return null;
            },
        });
        bool? shown = null;

        // A payload of the wrong type is reported as not shown. The single entry in asked further
        // down proves that this attempt never reached the repository.
        window.Open(s => shown = s, "not a property");
        Assert.False(shown);
        window.Open(s => shown = s, Rented("home", adminCap: 5));
        host.StepFrames(3);

        Assert.True(shown);
        Assert.Equal([("me", true)], asked);
        // The older window shows the full 5, where the presenter would ask for 2.
        Assert.Equal("+5", window.propertyACost!.Value);
        Assert.Equal("4/10", window.branchACapacity!.number!.Value);
        // "home" is the present branch and "Site" is unfinished, so only Harbour can be chosen.
        Assert.Equal(["Harbour"], window.branches.Select(b => b.Id));
        Assert.False(window.boxNoBranchAvailable!.ActiveSelf);

        // Calls the delegate a card would call. This first move succeeds, so the success window
        // replaces the transfer window; the second fails, and the failure window opens over it.
        window.cardFiller!.OnPropertyTransfered!(window.branches[0]);
        transferWorks = false;
        window.cardFiller.OnPropertyTransfered!(window.branches[0]);

        Assert.Equal([("Harbour", "p"), ("Harbour", "p")], moves);
        Assert.Equal([(window.transferSuccessWindow!, "instead"), (window.transferFailedWindow!, "over")], opened);
    }
}
