using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Transfer;
using Plotvale.Tests.Support;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.UI;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>Which branches a property can move to, how their capacity reads, and the move itself.</summary>
public sealed class TransferPresenterTests
{
    private static Branch Branch(string id, string state = "Finished", int total = 10, int consumed = 0) =>
        new() { Id = id, Name = id, State = state, TotalAdminCap = total, ConsumedPropsAdminCap = consumed };

    private static Property Rented(string? branchId, int adminCap = 4) =>
        new(new PropertyDto { Id = "p", OwnerId = "someone", RenterId = "me", BranchRenterId = branchId, RequestedAdminCap = adminCap });

    private static async Task<(TransferPresenter Presenter, List<(string Property, string Branch)> Moves)> Build(Property property, params Branch[] branches)
    {
        var moves = new List<(string, string)>();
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
                return Task.FromResult(new Response<Property>(Rented((string)a[1]!), true, 200, ""));
            },
        }));
        var presenter = await new TransferPresenter.Builder(property, new GameUser { _id = "me" }, services).BuildAsync();
        return (presenter!, moves);
    }

    [Fact]
    public async Task Only_the_other_finished_branches_are_listed_in_the_order_received()
    {
        var (presenter, _) = await Build(Rented("home"), Branch("a"), Branch("home"), Branch("building", "UnderConstruction"), Branch("b"));

        Assert.Equal(["a", "b"], presenter.Branches.Select(b => b.Id));
        Assert.True(presenter.HasBranch);
        Assert.Equal("home", presenter.GetPropertyBranch()!.Id);
    }

    [Fact]
    public async Task Without_a_branch_every_finished_branch_is_listed()
    {
        var (presenter, _) = await Build(Rented(null), Branch("a"), Branch("b"));

        Assert.False(presenter.HasBranch);
        Assert.Equal(2, presenter.GetBranchesCount);
    }

    [Theory]
    // capacity left, needed -> look, assign cover
    [InlineData(5, 4, CapacityLook.Enough, null)]
    [InlineData(4, 4, CapacityLook.Short, null)]
    [InlineData(3, 4, CapacityLook.Short, "transfer_notEnough_btn")]
    [InlineData(0, 4, CapacityLook.Full, "transfer_capFull_btn")]
    public void A_branch_reads_its_room_against_what_the_property_needs(int left, float needed, CapacityLook look, string? cover)
    {
        var branch = Branch("a", total: 10, consumed: 10 - left);

        Assert.Equal(look, TransferPresenter.LookOf(branch, needed));
        Assert.Equal(cover, TransferPresenter.AssignCoverKey(branch, needed));
    }

    [Fact]
    public async Task A_co_renter_needs_half_the_capacity_and_the_move_hands_back_the_answered_property()
    {
        var (presenter, moves) = await Build(Rented("home", adminCap: 5), Branch("home"), Branch("a"));
        Property? moved = null;
        presenter.TransferProperty = p => moved = p;

        Assert.Equal(2f, presenter.RequestedAdminCap);
        await presenter.Transfer(presenter.GetBranch(0));

        Assert.Equal([("p", "a")], moves);
        Assert.Equal("a", moved!.BranchRenterId);
    }

    [Fact]
    public async Task The_window_shows_the_current_branch_apart_and_covers_the_assign_button_of_a_full_branch()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Width = 540, Height = 960 });
        using var texts = new EnglishTexts();
        var root = UiRoot.Create(UiRoot.DefaultWindows().Append(TransferWindowTemplates.Window));
        var (presenter, _) = await Build(Rented("home", adminCap: 8), Branch("home", consumed: 4), Branch("Harbour", consumed: 2), Branch("Full", consumed: 10));

        Plotvale.Engine.Frame.Post(() => root.UIManager.OpenWindow<ITransferPresenter>(presenter));
        host.StepFrames(40);
        ScreenShots.Save(host, "transfer-window.png");

        var view = root.WindowManager.OpenedWindows.OfType<TransferWindow>().Single().transferView!;
        Assert.Equal("+4", view.propertyACost!.Value);
        Assert.Equal("4/10", view.branchACapacity!.Value);
        Assert.False(view.boxNoBranchAvailable!.ActiveSelf);
        var cards = Enumerable.Range(0, 2).Select(i => view.List!.TryToGetItem(i)!).ToList();
        Assert.Equal(["Harbour", "Full"], cards.Select(c => c.nameText!.Value));
        Assert.Equal(["Assign", "Capacity full"], cards.Select(c => c.assignText!.Value));
        Assert.Equal([true, false], cards.Select(c => c.assignButton!.Interactable));
    }
}
