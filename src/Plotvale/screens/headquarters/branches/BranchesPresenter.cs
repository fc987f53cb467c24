/*
 * Shows the local player's branches as a scrolling list of cards. BranchesPresenter.Builder
 * fetches the branches, BranchesPanelWindow.Open passes its view to SetView, and the presenter
 * then gives the view a count and a lookup by index. The view fills pooled BranchCards through
 * that lookup as rows come up, and a card opens the branch popup or quick upgrade, or starts
 * travel. News comes back in two ways: the service's BranchUpdated replaces one branch, and the
 * view's RefreshClicked fetches the list again. When the view is destroyed, its Destroying event
 * ends the presenter's subscription to the service.
 */
using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Map;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Upgrades.Acceleration;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Headquarters.Branches;

public interface IBranchesView
{
    void FailGetBranches(string error);
    event EventHandler? RefreshClicked;
    /// <summary>
    /// The lookup is kept and called later, while scrolling, and may return null for an index that
    /// has no branch.
    /// </summary>
    void Fill(int branchesCount, Func<int, Branch?> getBranchAtIndex);
    event EventHandler? Destroying;
}

public interface IBranchesPresenter
{
    void SetView(IBranchesView view);
}

/// <summary>How full a branch's management capacity reads on its card.</summary>
public enum CapacityColour
{
    Green,
    Yellow,
    Red,
}

/// <summary>The local player's branches, alphabetical in the player's culture, one card each.</summary>
public sealed class BranchesPresenter : IBranchesPresenter
{
    private readonly IBranchService _service;
    /// <summary>
    /// Kept sorted, and filled in place rather than replaced, so the lookup given to the view reads
    /// the current content.
    /// </summary>
    private readonly List<Branch> _branches;
    private IBranchesView? _view;

    private BranchesPresenter(IBranchService service, IEnumerable<Branch> branches)
    {
        _service = service;
        _branches = Sorted(branches);
    }

    /// <summary>True while a list window is open, so the top bar does not open a second one.</summary>
    public static bool AnInstanceIsOpen { get; private set; }

    /// <summary>
    /// This is the live list, not a copy: its content changes with an update or a refresh.
    /// </summary>
    public IReadOnlyList<Branch> Branches => _branches;

    /// <summary>Where the cards find their services; the process-wide registry unless a test hands its own.</summary>
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>
    /// A missing name counts as blank and so comes first, and equal names keep their incoming
    /// order. The result is a new list, so the input is left as it was.
    /// </summary>
    public static List<Branch> Sorted(IEnumerable<Branch> branches) =>
        branches.OrderBy(b => b.Name ?? "", StringComparer.Create(CultureInfo.CurrentCulture, ignoreCase: false)).ToList();

    /// <summary>Green above a quarter of the capacity left (whole-number quarter), yellow while any is left, red at none.</summary>
    public static CapacityColour ColourOf(Branch branch)
    {
        var left = branch.AdminCapLeft;
        // With a total of 10 the quarter is 10 / 4 = 2, so 3 left is green, 2 or 1 is yellow and 0
        // is red. With a total of 3 the quarter is 0, so a single one left is already green.
        return left > branch.TotalAdminCap / 4 ? CapacityColour.Green : left != 0 ? CapacityColour.Yellow : CapacityColour.Red;
    }

    /// <summary>
    /// Call it once per presenter, as a second call would subscribe the handlers again. The
    /// subscriptions come before the first Fill, so the view is already connected when its cards
    /// appear.
    /// </summary>
    public void SetView(IBranchesView view)
    {
        AnInstanceIsOpen = true;
        _view = view;
        view.RefreshClicked += OnRefreshClicked;
        // The branch popup opens over the list: a rename or upgrade made there shows here as the service announces it.
        _service.BranchUpdated += OnBranchUpdated;
        // The service does not belong to this window, so without the unsubscribing it would go on
        // calling a presenter whose view is gone. RefreshClicked needs no such step, because
        // BranchesView clears that event itself.
        view.Destroying += (_, _) =>
        {
            AnInstanceIsOpen = false;
            _service.BranchUpdated -= OnBranchUpdated;
        };
        view.Fill(_branches.Count, GetBranchAtIndex);
    }

    private void OnBranchUpdated(object? sender, BranchArgs args)
    {
        var index = _branches.FindIndex(b => b.Id == args.Branch.Id);
        // A branch that is not in the list is ignored, not added; it appears with the next
        // refresh.
        if (index < 0)
            return;
        _branches[index] = args.Branch;
        // The list is sorted again because a rename can move the branch to another place.
        Show([.. _branches]);
    }

    private void Show(IEnumerable<Branch> branches)
    {
        // Sorting comes before Clear, since it makes the copy that survives if the caller passed
        // in _branches itself.
        var sorted = Sorted(branches);
        _branches.Clear();
        _branches.AddRange(sorted);
        _view?.Fill(_branches.Count, GetBranchAtIndex);
    }

    /// <summary>
    /// The task is not awaited, as an event handler has no one to return it to; the outcome reaches
    /// the view through Fill or FailGetBranches.
    /// </summary>
    private void OnRefreshClicked(object? sender, EventArgs e) => _ = GetPlayerBranches();

    /// <summary>
    /// The view may ask for a row after the list has become shorter, so an index out of range gives
    /// null rather than an exception.
    /// </summary>
    public Branch? GetBranchAtIndex(int index) => index >= 0 && index < _branches.Count ? _branches[index] : null;

    public async Task GetPlayerBranches()
    {
        var response = await _service.GetBranchesAsync(GameData.LocalUserID);
        // On failure the old list stays as it is and the view only gets the error.
        if (!response.IsOK || response.Data is null)
        {
            _view?.FailGetBranches(response.ErrorMessage);
            return;
        }
        Show(response.Data);
    }

    public sealed class Builder(string userId, IBranchService? branchService)
    {
        /// <summary>None without a branch service or when the branches cannot be fetched.</summary>
        public async Task<BranchesPresenter?> BuildAsync()
        {
            if (branchService is null)
                return null;
            var response = await branchService.GetBranchesAsync(userId);
            // A missing service and a failed fetch both end in null, so the caller cannot tell
            // them apart. A player without branches still gets a presenter, with an empty list.
            return response.IsOK && response.Data is not null ? new BranchesPresenter(branchService, response.Data) : null;
        }
    }
}

/// <summary>One branch: income, properties, capacity bar in its colour, and manage and travel on its back.</summary>
public sealed class BranchCard : Pooleable
{
    /// <summary>
    /// The card template assigns these parts. The code below checks them for null, so a card that
    /// lacks some of them can still be filled.
    /// </summary>
    public Text? nameText, incomeText, propertiesText, capacityText;
    public Image? capacityFill;
    public Button? manageButton, travelButton, quickUpgradeButton;
    public Text? quickUpgradeText;
    public float capacityWidth;
    public Branch? Branch { get; private set; }
    public BranchItem? NextItem { get; private set; }

    /// <summary>The text covering the quick-upgrade button, none when it can be used.</summary>
    public string? QuickUpgradeCover { get; private set; }

    /// <summary>The running fill, for whoever needs to wait for it.</summary>
    public Task Filling { get; private set; } = Task.CompletedTask;
    /// <summary>
    /// Handed on to the quick-upgrade presenter; for a card in the list it is BranchesView.Refresh,
    /// which has the branches fetched again.
    /// </summary>
    private Action? _refresh;
    public CapacityColour Colour { get; private set; }
    public WindowBase? windowReference;
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public static Color ColorOf(CapacityColour colour) => colour switch
    {
        CapacityColour.Green => Palette.SoftCurrency,
        CapacityColour.Yellow => Palette.AccentGold,
        _ => Palette.Danger,
    };

    /// <summary>
    /// Cards are reused, so this has to overwrite what the previous branch left. What the branch
    /// itself knows is shown at once, while the quick upgrade waits for the catalogue in
    /// FillItemAsync.
    /// </summary>
    public void Fill(Branch branch, Action? refresh = null)
    {
        Branch = branch;
        _refresh = refresh;
        if (nameText is not null) nameText.Value = branch.Name ?? "";
        if (incomeText is not null) incomeText.Value = branch.TotalHourlyIncome.ToStringPrice(0);
        if (propertiesText is not null) propertiesText.Value = branch.PropertiesCount.ToString(CultureInfo.InvariantCulture);
        Colour = BranchesPresenter.ColourOf(branch);
        if (capacityText is not null)
            capacityText.Value = string.Create(CultureInfo.CurrentCulture, $"{branch.ConsumedAdminCap}/{branch.TotalAdminCap}");
        if (capacityFill is not null)
        {
            capacityFill.Color = ColorOf(Colour);
            // The cast keeps the fraction, and a total of zero or less gives an empty bar instead
            // of a division by zero. For 30 of 40 the share is 0.75, so a 374 wide bar fills to
            // 280.5; 50 of 40 is held at 1 and stays inside the track.
            var share = branch.TotalAdminCap <= 0 ? 0f : Math.Clamp(branch.ConsumedAdminCap / (float)branch.TotalAdminCap, 0f, 1f);
            capacityFill.Transform.SizeDelta = new Vector2(capacityWidth * share, capacityFill.Transform.SizeDelta.Y);
        }
        // A branch under construction can only be travelled to.
        manageButton?.GameObject.SetActive(!branch.UnderConstruction);
        // Hidden until the catalogue has answered. This must come before FillItemAsync, which can
        // finish at once and show the button; the other way round it would be hidden again.
        quickUpgradeButton?.GameObject.SetActive(false);
        Filling = FillItemAsync(branch);
    }

    /// <summary>The item of the branch's level decides the quick upgrade; without the catalogue the card keeps no actions.</summary>
    private async Task FillItemAsync(Branch branch)
    {
        if (Services.GetService<IBranchItemService>() is not { } items)
            return;
        var answer = await items.GetBranchItemsAsync();
        // The card may have been filled with another branch during the wait; the late answer is
        // then dropped, so it does not overwrite the newer one.
        if (!answer.IsOK || answer.Data is null || Branch != branch)
            return;
        // Takes the last entry with the branch's own level. If none has it, a new item takes its
        // place, so NextItem is not null from here on.
        NextItem = answer.Data.LastOrDefault(i => i.level == branch.Level) ?? new BranchItem { _id = "" };
        // With no local user the level counts as 0, so an item with a higher unlock level stays
        // covered.
        QuickUpgradeCover = QuickUpgradeCoverOf(NextItem, GameData.LocalUser?.level ?? 0);
        if (!branch.UnderConstruction)
        {
            // Shown while the branch has fewer than four entries in Upgrades. Being shown is not
            // enough to be usable: a cover text leaves the button visible but disabled, with the
            // reason as its caption.
            quickUpgradeButton?.GameObject.SetActive(branch.Upgrades.Length < 4);
            if (quickUpgradeButton is not null)
                quickUpgradeButton.Interactable = QuickUpgradeCover is null;
            if (quickUpgradeText is not null)
                quickUpgradeText.Value = QuickUpgradeCover ?? Plotvale.Scripts.Tarnwick.DynamicLocalization.LocalizationManager.Instance.GetLocalizedValue("branches_quick_upgrade_btn");
        }
    }

    public static string? QuickUpgradeCoverOf(BranchItem item, int playerLevel)
    {
        var texts = Plotvale.Scripts.Tarnwick.DynamicLocalization.LocalizationManager.Instance;
        // An item without an id means there is nothing further to buy, so this is settled before
        // the unlock level is looked at.
        if (string.IsNullOrEmpty(item._id))
            return texts.GetLocalizedValue("quick_upgrade_upgradesMax_btn");
        // For an unlock level of 5, a player at level 4 gets the text with 5 put in, and a player
        // at level 5 gets null, which frees the button.
        return playerLevel < item.unlockLevel
            ? string.Format(CultureInfo.CurrentCulture, texts.GetLocalizedValue("quick_upgrade_levelRequired_btn"), item.unlockLevel)
            : null;
    }

    public QuickUpgradePresenter? QuickUpgrade()
    {
        // Checks again what the button's state already shows, because the method is public and can
        // be called before the catalogue has answered.
        if (Branch is null || NextItem is null || QuickUpgradeCover is not null)
            return null;
        var presenter = new QuickUpgradePresenter(Branch, NextItem, _refresh) { Services = Services };
        windowReference?.OpenWindow<IQuickUpgradePresenter>(presenter);
        return presenter;
    }

    public async Task Manage()
    {
        if (Branch?.Id is not { } id)
            return;
        windowReference?.ShowSpinner();
        BranchPresenter? presenter;
        // The spinner goes away even if building the presenter throws, and before the popup opens.
        try
        {
            presenter = await new BranchPresenter.Builder(id, Services.GetService<IBranchService>(), Services.GetService<IPropertyService>(),
                Services.GetService<IBranchItemService>()).BuildAsync();
        }
        finally
        {
            windowReference?.HideSpinner();
        }
        if (presenter is not null)
            windowReference?.OpenWindow<IBranchPresenter>(TouchWindows.BranchPopup, presenter);
    }

    /// <summary>
    /// The window closes even when there is no branch or no character to send.
    /// </summary>
    public void Travel()
    {
        if (Branch is not null)
            CharacterController.Instance?.TravelToBranch(Branch);
        windowReference?.Close();
    }

    /// <summary>
    /// The listeners are added once and read Branch at the moment of the click, so a reused card
    /// needs no new wiring. The buttons have to be assigned before this runs, since a null one is
    /// skipped silently.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        manageButton?.OnClick.AddListener(() => _ = Manage());
        travelButton?.OnClick.AddListener(Travel);
        quickUpgradeButton?.OnClick.AddListener(() => QuickUpgrade());
    }
}

public sealed class BranchesView : Behaviour, IBranchesView
{
    public RectTransform? content;
    public float rowHeight;
    public Template<BranchCard>? cardTemplate;
    public WindowBase? window;
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;
    private InfiniteScrollPooleable<BranchCard>? _infiniteScroll;
    private Func<int, Branch?>? _getBranchAtIndex;

    public event EventHandler? RefreshClicked;
    public event EventHandler? Destroying;

    public InfiniteScrollPooleable<BranchCard>? List => _infiniteScroll;

    public void FailGetBranches(string error) => Log.Error(error, nameof(BranchesView));

    public void Fill(int branchesCount, Func<int, Branch?> getBranchAtIndex)
    {
        // Stored before Init, because FillCard needs the lookup as soon as cards are laid out.
        _getBranchAtIndex = getBranchAtIndex;
        // The pool and the scroll are made on the first call and kept, so later calls only start
        // the scroll again with the new count. Without content or a card template no list appears.
        if (_infiniteScroll is null && content is not null && cardTemplate is not null)
        {
            var pool = new ObjectPooler<BranchCard>();
            pool.InstantiateObjects(0, cardTemplate, "Branch card pool", Transform);
            _infiniteScroll = new InfiniteScrollPooleable<BranchCard>(content, FillCard, pool, 1f, 20);
        }
        // The 2 is the number of cards per row and has to match the grid made in
        // BranchesWindowTemplates.
        _infiniteScroll?.Init(branchesCount, rowHeight, 2);
    }

    private void FillCard(int index, BranchCard card)
    {
        if (_getBranchAtIndex?.Invoke(index) is not { } branch)
            return;
        // Window and services are set before Fill, which looks up the item service right away.
        card.windowReference = window;
        card.Services = Services;
        card.Fill(branch, Refresh);
    }

    /// <summary>A quick upgrade made from a card reloads the list.</summary>
    public void Refresh() => RefreshClicked?.Invoke(this, EventArgs.Empty);

    protected override void Update() => _infiniteScroll?.Update();

    protected override void OnDisable() => _infiniteScroll?.Reset();

    protected override void OnDestroy()
    {
        // The handlers are copied and the event cleared before they are called, so each one runs
        // at most once. Clearing RefreshClicked also lets go of the presenter.
        var destroying = Destroying;
        Destroying = null;
        RefreshClicked = null;
        destroying?.Invoke(this, EventArgs.Empty);
    }
}

public sealed class BranchesPanelWindow : TopBarGenericWindow<IBranchesPresenter>
{
    public BranchesView? view;

    // The headquarters panel opens it over itself.
    public BranchesPanelWindow() => WindowType = WindowType.POPUP;

    public override void Open(IBranchesPresenter presenter)
    {
        if (view is null)
            return;
        // The services have to reach the view before SetView, because that call already fills
        // cards. Another kind of presenter leaves the view on the shared registry.
        if (presenter is BranchesPresenter concrete)
            view.Services = concrete.Services;
        presenter.SetView(view);
    }
}

public static class BranchesWindowTemplates
{
    private const float Width = 900f;
    private const float Spacing = 16f;
    /// <summary>
    /// Two cells, the gap and 16 to spare fill the width: (900 - 16 - 16) / 2 = 434 per card.
    /// </summary>
    private static readonly Vector2 Cell = new((Width - Spacing - 16f) / 2f, 430f);

    public static WindowTemplate Window { get; } = WindowTemplate.Create("BranchesPanelWindow", parent =>
    {
        var window = WindowLayout.Root<BranchesPanelWindow>(parent, "BranchesPanelWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(Width + 80f, 1500f));
        window.animationRoot = panel;
        WindowLayout.HeaderIcon(panel, "tabler/building", Palette.Secondary, new Vector2(0f, 750f));
        WindowLayout.CloseButton(panel);
        InfoCornerButton.Add(panel, Plotvale.Scripts.UI.InfoButtonWindows.InfoType.BRANCHES);
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", "bubble_branches", UiStyles.Title, new Vector2(0f, 630f), new Vector2(Width - 160f, 90f)));
        var (_, content) = WindowLayout.ScrollGrid(panel, "Branches", new Vector2(0f, -60f), new Vector2(Width, 1260f), Cell, Spacing, 8, 2);
        var view = window.view = window.GameObject.AddComponent<BranchesView>();
        view.content = content;
        // One row is a card and the gap below it, 430 + 16 = 446. The scroll counts in this step,
        // so it must agree with the grid above.
        view.rowHeight = Cell.Y + Spacing;
        // Card is declared further down and is still null while Window is being initialised; it is
        // read here only when the window is built.
        view.cardTemplate = Card;
        view.window = window;
        return window;
    });

    // A half card is narrow: a long caption ("Stündliches Einkommen") takes a second line rather than shrinking
    // out of sight.
    private static void Caption(Transform card, string name, string key, float x)
    {
        var caption = WindowLayout.LocalizedLabel(card, name, key, new TextStyle(24f, false, Palette.Muted), new Vector2(x, 128f), new Vector2(Cell.X / 2f - 20f, 58f));
        // Sets how far the text may shrink, so a caption that still does not fit breaks within its
        // 58 high box.
        caption.MinFontSize = 20f;
    }

    private static readonly Template<BranchCard> Card = new("BranchCard", parent =>
    {
        var go = new GameObject("BranchCard", parent);
        go.Transform.SizeDelta = Cell;
        var face = go.AddComponent<Image>();
        face.Color = Palette.PanelBorder;
        face.CornerRadius = 28f;
        var card = go.AddComponent<BranchCard>();
        card.nameText = OneLine(WindowLayout.Label(go.Transform, "Name", "", new TextStyle(40f, true, Palette.PrimaryDark), new Vector2(0f, 185f), new Vector2(Cell.X - 40f, 56f)));
        card.nameText.RichText = false;
        card.incomeText = OneLine(WindowLayout.Label(go.Transform, "Income", "", new TextStyle(38f, true, Palette.SoftCurrency), new Vector2(-90f, 75f), new Vector2(Cell.X / 2f - 30f, 50f)));
        card.propertiesText = OneLine(WindowLayout.Label(go.Transform, "Properties", "", new TextStyle(38f, true, Palette.TextDark), new Vector2(90f, 75f), new Vector2(Cell.X / 2f - 30f, 50f)));
        Caption(go.Transform, "IncomeCaption", "business_hourly_income", -90f);
        Caption(go.Transform, "PropertiesCaption", "hq_properties", 90f);
        // BranchCard.Fill scales the bar from this width, so it has to equal the width of the
        // track: 434 - 60 = 374.
        card.capacityWidth = Cell.X - 60f;
        var track = Picture(go.Transform, "CapacityBar", new Vector2(0f, 25f), new Vector2(card.capacityWidth, 40f), Palette.Panel, 20f);
        card.capacityFill = Picture(track.Transform, "Fill", Vector2.Zero, new Vector2(card.capacityWidth, 40f), Palette.SoftCurrency, 20f);
        // Anchor and pivot sit at the left middle, so a change of width moves only the right end.
        // With a centred pivot the bar would shrink from both sides.
        card.capacityFill.Transform.AnchorMin = card.capacityFill.Transform.AnchorMax = card.capacityFill.Transform.Pivot = new Vector2(0f, 0.5f);
        card.capacityText = OneLine(WindowLayout.Label(track.Transform, "Capacity", "", new TextStyle(30f, true, Palette.TextDark), Vector2.Zero, new Vector2(card.capacityWidth, 40f)));
        // The manage and travel buttons are 434 / 2 - 30 = 187 wide with their middles 190 apart,
        // which leaves 3 between them.
        card.manageButton = WindowLayout.LocalizedButton(go.Transform, "ManageButton", "branches_manage_btn", new Vector2(-95f, -55f), new Vector2(Cell.X / 2f - 30f, 90f));
        card.travelButton = WindowLayout.LocalizedButton(go.Transform, "TravelButton", "branches_travel_btn", new Vector2(95f, -55f), new Vector2(Cell.X / 2f - 30f, 90f), primary: false);
        card.quickUpgradeButton = WindowLayout.TextButton(go.Transform, "QuickUpgradeButton", "", new Vector2(0f, -160f), new Vector2(Cell.X - 40f, 90f));
        // The caption is found among the button's children, inactive ones included, and kept so
        // that FillItemAsync can write either the action or the cover text into it.
        card.quickUpgradeText = card.quickUpgradeButton.GetComponentInChildren<Text>(true);
        if (card.quickUpgradeText is not null)
            OneLine(card.quickUpgradeText);
        return card;
    });
}
