/*
 * Checks buttons that switch between numbered sprite states, alone, in groups where one is chosen,
 * and as sort buttons with an arrow for the order. Helpers build the buttons under an inactive
 * root; a test wires up its group and listeners, activates the root so the creation hooks run, and
 * steps the host where a group has to make its starting choice. Taps then drive the changes. The
 * log is captured per test instance for the tests that count messages.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.UI.StateButtons;

namespace Plotvale.Tests.ui.StateButtons;

public sealed class StateButtonsTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions());
    private readonly List<LogEntry> _logged = [];

    /// <summary>
    /// Log.MessageLogged is static, so the handler outlives the test unless Dispose removes it. The
    /// -= there works because two delegates made from the same list's Add compare equal.
    /// </summary>
    public StateButtonsTests() => Log.MessageLogged += _logged.Add;

    public void Dispose()
    {
        Log.MessageLogged -= _logged.Add;
        _host.Dispose();
    }

    /// <summary>
    /// A new sprite on each call, so Assert.Same can tell one state's picture from another's.
    /// </summary>
    private static Sprite Pixel()
    {
        return new Sprite(Texture2D.Create(1, 1, Color.clear));
    }

    private static List<Sprite?> Sprites(int count) => Enumerable.Range(0, count).Select(_ => (Sprite?)Pixel()).ToList();

    /// <summary>A button built inactive, so its creation hook sees the configured states, as a scene object would.</summary>
    private static T StateButton<T>(Transform parent, int states, Action<T>? configure = null) where T : ButtonIconController, new()
    {
        var go = new GameObject("StateButton", parent);
        go.AddComponent<Image>();
        go.AddComponent<Button>();
        var controller = go.AddComponent<T>();
        // Both lists get one entry per state, because the tests index them with the same
        // StateIndex.
        controller.baseButtonImages = Sprites(states);
        controller.spriteStates = Enumerable.Range(0, states).Select(_ => new SpriteState(Pixel(), null, null, null)).ToList();
        configure?.Invoke(controller);
        return controller;
    }

    /// <summary>
    /// Deactivated before any child is added, which holds back the children's creation hooks until
    /// the test calls SetActive(true).
    /// </summary>
    private static GameObject InactiveRoot()
    {
        var root = new GameObject("Root");
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Raises the click event directly, with no pointer input or hit testing in between.
    /// </summary>
    private static void Tap(ButtonIconController button) => button.GetComponent<Button>()!.OnClick.Invoke();

    [Fact]
    public void A_self_cycling_button_steps_and_wraps_and_an_index_out_of_range_only_reapplies()
    {
        var root = InactiveRoot();
        var button = StateButton<ButtonIconController>(root.Transform, 2);
        root.SetActive(true);
        var image = button.GetComponent<Image>()!;
        var changes = 0;
        // Registered after activation, so the count starts with the first tap and leaves out the
        // initial look.
        button.OnStateChange(() => changes++);
        Assert.Same(button.baseButtonImages[0], image.Sprite);

        var seen = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            Tap(button);
            seen.Add(button.StateIndex);
            Assert.Same(button.baseButtonImages[button.StateIndex], image.Sprite);
            Assert.Equal(button.spriteStates[button.StateIndex], button.GetComponent<Button>()!.SpriteState);
        }
        // With two states the index goes 0 to 1, wraps to 0, then returns to 1.
        Assert.Equal([1, 0, 1], seen);

        button.SpriteSwap(5);
        button.SpriteSwap(-1);
        // An index outside 0 to 1 leaves the state at 1 but still notifies: three taps and two
        // such calls make five changes.
        Assert.Equal((1, 5), (button.StateIndex, changes));
        button.SpriteSwap(0);
        // NextState is 1 once the state is 0, so subtracting 1 gives the expected 0.
        Assert.Equal((0, 0), (button.StateIndex, button.NextState - 1));
    }

    [Fact]
    public void A_group_chooses_one_button_at_start_and_on_taps_and_refuses_an_index_it_has_not()
    {
        var root = InactiveRoot();
        var buttons = Enumerable.Range(0, 3).Select(_ => StateButton<ButtonIconController>(root.Transform, 2)).ToList();
        var group = root.AddComponent<ToggleButtonGroup<ButtonIconController>>();
        group.toggleButtons = buttons;
        var chosen = new List<ButtonIconController>();
        // Subscribed before activation, so the group's own choice at start is heard too.
        group.ButtonChanged += chosen.Add;
        root.SetActive(true);
        _host.Step();

        Assert.All(buttons, b => Assert.True(b.remoteTriggered));
        // State 1 means chosen and 0 not chosen; without any tap the group takes the first button.
        Assert.Equal([1, 0, 0], buttons.Select(b => b.StateIndex));
        Assert.Same(buttons[0], Assert.Single(chosen));

        Tap(buttons[2]);
        Assert.Equal([0, 0, 1], buttons.Select(b => b.StateIndex));
        Assert.Equal(2, group.ButtonIndex);
        Assert.Same(buttons[2], chosen[^1]);

        // Three buttons make 0 to 2 the valid indices, so 3 and -1 lie just outside either end.
        group.ToggleToButton(3);
        group.ToggleToButton(-1);
        Assert.Equal(2, _logged.Count(e => e.Level == LogLevel.Error && e.Message == ToggleButtonGroup<ButtonIconController>.InvalidIndexMessage));
        Assert.Equal([0, 0, 1], buttons.Select(b => b.StateIndex));
        // The two reports are the starting choice and the tap; the refused indices add none.
        Assert.Equal((2, 2), (group.ButtonIndex, chosen.Count));
    }

    private static ButtonDoubleIconController SortButton(Transform parent) =>
        StateButton<ButtonDoubleIconController>(parent, 2, b =>
        {
            // The arrow has its own object, so it can be hidden while the button itself stays
            // visible.
            var arrow = new GameObject("Arrow", b.Transform);
            b.secondStateImage = arrow.AddComponent<Image>();
            b.secondStatesSprite = Sprites(2);
        });

    [Fact]
    public void Sort_buttons_in_a_group_show_the_arrow_when_chosen_flip_it_on_each_tap_and_hide_it_when_another_is_chosen()
    {
        var root = InactiveRoot();
        var buttons = new List<ButtonDoubleIconController> { SortButton(root.Transform), SortButton(root.Transform) };
        var group = root.AddComponent<ToggleButtonGroup<ButtonDoubleIconController>>();
        group.toggleButtons = buttons;
        root.SetActive(true);
        _host.Step();
        (int Base, int Arrow, bool Shown) Look(ButtonDoubleIconController b) =>
            (b.StateIndex, b.SecondStateIndex, b.secondStateImage!.GameObject.ActiveSelf);

        // The tuples read base state, arrow state, arrow shown. Being chosen turns the base to 1
        // and shows the arrow in its first state.
        Assert.Equal([(1, 0, true), (0, 0, false)], buttons.Select(Look));
        Tap(buttons[0]);
        Assert.Equal((1, 1, true), Look(buttons[0]));
        Assert.Same(buttons[0].secondStatesSprite[1], buttons[0].secondStateImage!.Sprite);
        // In a group a further tap on the chosen button wraps the arrow from 1 to 0 and leaves the
        // base on; only choosing another button turns it off.
        Tap(buttons[0]);
        Assert.Equal((1, 0, true), Look(buttons[0]));

        Tap(buttons[1]);
        Assert.Equal([(0, 0, false), (1, 0, true)], buttons.Select(Look));
        // A group turning a button off with anything but its initial state changes nothing.
        buttons[1].SpriteSwap(1);
        Assert.Equal((1, 0, true), Look(buttons[1]));
    }

    // Two sort buttons whose default order is descending, with their two arrows.
    private static List<SortingButton> IncomeAndValueButtons(Transform parent) =>
        new[] { SortType.INCOME, SortType.VALUE }.Select(type => StateButton<SortingButton>(parent, 2, b =>
        {
            b.sortType = type;
            b.defaultSortOrder = SortOrder.DESC;
            b.secondStateImage = new GameObject("Arrow", b.Transform).AddComponent<Image>();
            b.secondStatesSprite = Sprites(2);
        })).ToList();

    [Fact]
    public void A_sort_chosen_elsewhere_turns_its_button_on_with_the_order_and_reports_nothing()
    {
        var root = InactiveRoot();
        var buttons = IncomeAndValueButtons(root.Transform);
        var group = root.AddComponent<SortingButtonToggleGroup>();
        group.toggleButtons = buttons;
        var changes = 0;
        group.ButtonChanged += _ => changes++;
        root.SetActive(true);
        _host.Step();
        // Drops the report made by the starting choice, so that only SetSort could raise the count
        // again.
        changes = 0;

        group.SetSort(SortType.VALUE, SortOrder.ASC);
        Assert.Equal((0, false), (buttons[0].StateIndex, buttons[0].secondStateImage!.GameObject.ActiveSelf));
        Assert.Equal((1, SortOrder.ASC), (buttons[1].StateIndex, buttons[1].ActiveSortOrder));
        // SetSort changes the looks only: the second button is on, yet ButtonIndex keeps the 0
        // from the start and no change is reported.
        Assert.Equal((0, 0), (group.ButtonIndex, changes));

        // No button carries CLOSENESS, and the call leaves the order of the VALUE button as it
        // was.
        group.SetSort(SortType.CLOSENESS, SortOrder.ASC);
        Assert.Equal(SortOrder.ASC, buttons[1].ActiveSortOrder);
        // The tap ends at DESC, which is both the opposite of ASC and this button's default order.
        Tap(buttons[1]);
        Assert.Equal(SortOrder.DESC, buttons[1].ActiveSortOrder);
    }

    [Fact]
    public void A_sort_button_reports_its_default_order_when_chosen_then_flips_and_starts_again_once_another_was_chosen()
    {
        var root = InactiveRoot();
        var buttons = IncomeAndValueButtons(root.Transform);
        var group = root.AddComponent<SortingButtonToggleGroup>();
        group.toggleButtons = buttons;
        var reported = new List<(SortType, SortOrder)>();
        // Attached before activation, because the first expected report comes from the group's
        // choice at start and not from a tap.
        buttons[0].OnFilterChange += (type, order) => reported.Add((type, order));
        root.SetActive(true);
        _host.Step();

        Tap(buttons[0]);
        Tap(buttons[0]);
        // The start reports the default DESC, the first tap flips it to ASC and the second flips
        // it back.
        Assert.Equal([(SortType.INCOME, SortOrder.DESC), (SortType.INCOME, SortOrder.ASC), (SortType.INCOME, SortOrder.DESC)], reported);

        // Leaves the button at ASC, so the DESC found after the other is tapped proves a return to
        // the default.
        Tap(buttons[0]);
        Tap(buttons[1]);
        Assert.Equal((SortOrder.DESC, SortOrder.DESC), (buttons[0].ActiveSortOrder, buttons[1].ActiveSortOrder));
        Tap(buttons[0]);
        Assert.Equal((SortType.INCOME, SortOrder.DESC), reported[^1]);
    }

    [Fact]
    public void A_self_cycling_sort_button_runs_through_both_arrows_before_going_back_to_its_initial_look()
    {
        var root = InactiveRoot();
        var button = SortButton(root.Transform);
        root.SetActive(true);
        var looks = new List<(int, int, bool)>();
        for (var i = 0; i < 4; i++)
        {
            Tap(button);
            looks.Add((button.StateIndex, button.SecondStateIndex, button.secondStateImage!.GameObject.ActiveSelf));
        }
        // Without a group the cycle takes three taps: on with the first arrow, on with the second,
        // then off with the arrow hidden. The fourth tap repeats the first.
        Assert.Equal([(1, 0, true), (1, 1, true), (0, 0, false), (1, 0, true)], looks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_travel_button_is_usable_exactly_when_the_game_data_exists(bool withData)
    {
        // The data object has to exist before the root is activated, so that it is there for any
        // check made from then on.
        if (withData)
            new GameObject("GameData").AddComponent<GameData>();
        var root = InactiveRoot();
        var icon = StateButton<ButtonIconController>(root.Transform, 1);
        var checker = icon.GameObject.AddComponent<TravelChecker>();
        root.SetActive(true);
        var button = icon.GetComponent<Button>()!;
        // Set to the opposite of the expected value, so the test passes only if the button is
        // changed afterwards.
        button.Interactable = !withData;

        Tap(icon);
        Assert.Equal(withData, button.Interactable);
        // The count covers activation and the tap together and is the same with or without the
        // data.
        Assert.Equal(4, _logged.Count(e => e.Message == TravelChecker.CheckMessage));
        Assert.Same(icon, checker.iconController);
    }
}
