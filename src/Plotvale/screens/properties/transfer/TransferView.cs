using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;

namespace Plotvale.Scripts.Properties.Transfer;

/// <summary>One branch the property can move to: its capacity and the assign button, covered when it has no room.</summary>
public sealed class TransferBranchCard : Pooleable
{
    public Text? nameText;
    public Text? capacityText;
    public Button? assignButton;
    public Text? assignText;
    public Branch? Branch { get; private set; }
    public string? CoverKey { get; private set; }
    private Func<Branch, Task>? _assign;

    public void Fill(Branch branch, float requested, Func<Branch, Task> assign)
    {
        Branch = branch;
        _assign = assign;
        if (nameText is not null)
            nameText.Value = branch.Name ?? "";
        if (capacityText is not null)
        {
            capacityText.Value = string.Create(CultureInfo.InvariantCulture, $"{branch.ConsumedAdminCap}/{branch.TotalAdminCap}");
            capacityText.Color = TransferPresenter.LookOf(branch, requested) switch
            {
                CapacityLook.Enough => Palette.SoftCurrency,
                CapacityLook.Short => Palette.AccentGold,
                _ => Palette.Danger,
            };
        }
        CoverKey = TransferPresenter.AssignCoverKey(branch, requested);
        if (assignButton is not null)
            assignButton.Interactable = CoverKey is null;
        if (assignText is not null)
            assignText.Value = LocalizationManager.Instance.GetLocalizedValue(CoverKey ?? "btn_assign");
    }

    public void Assign()
    {
        if (Branch is not null && CoverKey is null && _assign is not null)
            _ = _assign(Branch);
    }

    protected override void Awake()
    {
        base.Awake();
        assignButton?.OnClick.AddListener(Assign);
    }
}

public sealed class TransferView : Behaviour, ITransferView
{
    public Text? propertyACost;
    public Text? branchACapacity;
    public GameObject? branchACapacityRow;
    public GameObject? boxNoBranchAvailable;
    public RectTransform? content;
    public float rowHeight;
    public Template<TransferBranchCard>? cardTemplate;
    private ITransferPresenter? _presenter;
    private WindowBase? _window;
    private InfiniteScrollPooleable<TransferBranchCard>? _infiniteScroll;

    public event EventHandler? OnDestroying;

    public InfiniteScrollPooleable<TransferBranchCard>? List => _infiniteScroll;

    public void SetPresenter(ITransferPresenter presenter, WindowBase window)
    {
        _presenter = presenter;
        _window = window;
        UpdateView();
    }

    public void UpdateView()
    {
        if (_presenter is null)
            return;
        if (propertyACost is not null)
            propertyACost.Value = string.Create(CultureInfo.InvariantCulture, $"+{_presenter.RequestedAdminCap}");
        var current = _presenter.GetPropertyBranch();
        branchACapacityRow?.SetActive(current is not null);
        if (current is not null && branchACapacity is not null)
            branchACapacity.Value = string.Create(CultureInfo.InvariantCulture, $"{current.ConsumedAdminCap}/{current.TotalAdminCap}");
        if (_infiniteScroll is null && content is not null && cardTemplate is not null)
        {
            var pool = new ObjectPooler<TransferBranchCard>();
            pool.InstantiateObjects(0, cardTemplate, "Transfer card pool", Transform);
            _infiniteScroll = new InfiniteScrollPooleable<TransferBranchCard>(content, FillCard, pool, 1f, 20);
        }
        _infiniteScroll?.Init(_presenter.GetBranchesCount, rowHeight, 2);
        boxNoBranchAvailable?.SetActive(_presenter.GetBranchesCount == 0);
    }

    public void FillCard(int index, TransferBranchCard card)
    {
        if (_presenter is { } presenter && index >= 0 && index < presenter.GetBranchesCount)
            card.Fill(presenter.GetBranch(index), presenter.RequestedAdminCap, presenter.Transfer);
    }

    public void FailedToTransferProperty(string message) => _window?.OpenWindow<IMessagePresenter>(new MessagePresenter(message));

    public void PropertyTransferred(string messageKey)
    {
        _window?.OpenWindow<IMessagePresenter>(new MessagePresenter(LocalizationManager.Instance.GetLocalizedValue(messageKey)));
        _window?.Close();
    }

    protected override void Update() => _infiniteScroll?.Update();

    protected override void OnDestroy()
    {
        _infiniteScroll?.Reset();
        var destroying = OnDestroying;
        OnDestroying = null;
        destroying?.Invoke(this, EventArgs.Empty);
    }
}

public sealed class TransferWindow : EmergentBaseGeneric<ITransferPresenter>
{
    public TransferView? transferView;

    public override void Open(ITransferPresenter presenter)
    {
        if (transferView is null)
            return;
        presenter.SetView(transferView);
        transferView.SetPresenter(presenter, this);
    }
}

public static class TransferWindowTemplates
{
    private const float Width = 860f;
    private const float Spacing = 16f;
    private static readonly Vector2 Cell = new((Width - Spacing - 16f) / 2f, 260f);

    public static WindowTemplate Window { get; } = WindowTemplate.Create("TransferWindow", parent =>
    {
        var window = WindowLayout.Root<TransferWindow>(parent, "TransferWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(Width + 80f, 1300f));
        window.animationRoot = panel;
        WindowLayout.HeaderIcon(panel, "tabler/building", Palette.Secondary, new Vector2(0f, 650f));
        WindowLayout.CloseButton(panel);
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", "transfer_title", UiStyles.Title, new Vector2(0f, 520f), new Vector2(Width - 160f, 90f)));
        var view = window.transferView = window.GameObject.AddComponent<TransferView>();
        var needs = HalvesRow(panel, "Needs", "transfer_property_needs", new Vector2(Width - 60f, 64f));
        WindowLayout.Place((RectTransform)needs.Value.Transform.Parent!, new Vector2(0f, 430f), new Vector2(Width - 60f, 64f));
        view.propertyACost = needs.Value;
        var current = HalvesRow(panel, "Current", "transfer_current_branch", new Vector2(Width - 60f, 64f));
        WindowLayout.Place((RectTransform)current.Value.Transform.Parent!, new Vector2(0f, 360f), new Vector2(Width - 60f, 64f));
        view.branchACapacity = current.Value;
        view.branchACapacityRow = current.Value.Transform.Parent!.GameObject;
        var (_, content) = WindowLayout.ScrollGrid(panel, "Branches", new Vector2(0f, -150f), new Vector2(Width, 900f), Cell, Spacing, 8, 2);
        view.content = content;
        view.rowHeight = Cell.Y + Spacing;
        view.cardTemplate = Card;
        var empty = WindowLayout.LocalizedLabel(panel, "NoBranch", "transfer_no_branch", UiStyles.Body, new Vector2(0f, -100f), new Vector2(Width - 80f, 200f));
        view.boxNoBranchAvailable = empty.GameObject;
        return window;
    });

    private static readonly Template<TransferBranchCard> Card = new("TransferBranchCard", parent =>
    {
        var go = new GameObject("TransferBranchCard", parent);
        go.Transform.SizeDelta = Cell;
        var face = go.AddComponent<Image>();
        face.Color = Palette.PanelBorder;
        face.CornerRadius = 28f;
        var card = go.AddComponent<TransferBranchCard>();
        card.nameText = OneLine(WindowLayout.Label(go.Transform, "Name", "", new TextStyle(40f, true, Palette.PrimaryDark), new Vector2(0f, 80f), new Vector2(Cell.X - 40f, 60f)));
        card.nameText.RichText = false;
        card.capacityText = OneLine(WindowLayout.Label(go.Transform, "Capacity", "", new TextStyle(44f, true, Palette.SoftCurrency), new Vector2(0f, 10f), new Vector2(Cell.X - 40f, 60f)));
        card.assignButton = WindowLayout.TextButton(go.Transform, "AssignButton", "", new Vector2(0f, -75f), new Vector2(Cell.X - 60f, 100f));
        card.assignText = card.assignButton.GetComponentInChildren<Text>();
        if (card.assignText is not null)
            OneLine(card.assignText);
        return card;
    });
}
