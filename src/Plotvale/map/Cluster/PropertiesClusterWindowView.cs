/*
 * Shows a cluster's properties as a scrolling two-column grid of cards inside a popup. The
 * template builds the window and gives the view its scroll content, row height and card template;
 * Open then hands window and view to the presenter. Setup supplies the count and a lookup by index
 * and builds the list, which uses FillCard to put data on its cards. Until Setup has run with
 * content and template in place there is no list, and refreshes, frame updates and clean-up do
 * nothing.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Windows.Cluster;

/// <summary>A two-column recycling grid of cluster cards.</summary>
public sealed class PropertiesClusterWindowView : Behaviour, IPropertiesClusterWindowView
{
    public const int Columns = 2;
    public RectTransform? content;
    public float rowHeight = BusinessCardTemplates.Size.Y;
    public Template<ClusterBusinessCard>? cardTemplate;
    private InfiniteScrollPooleable<ClusterBusinessCard>? _infiniteScroll;
    private Func<int, ClusterBusinessCardInformation>? GetInformationByIndex;
    private int _propertiesAmount;

    public InfiniteScrollPooleable<ClusterBusinessCard>? List => _infiniteScroll;

    public void Setup(Func<int, ClusterBusinessCardInformation> getInformation, int propertiesAmount)
    {
        // Both values are stored before the list exists, because UpdateView reads the count and
        // FillCard reads both once the list starts filling cards.
        GetInformationByIndex = getInformation;
        _propertiesAmount = propertiesAmount;
        if (content is null || cardTemplate is null)
            return;
        var pool = new ObjectPooler<ClusterBusinessCard>();
        pool.InstantiateObjects(0, cardTemplate, "Cluster card pool", Transform);
        _infiniteScroll = new InfiniteScrollPooleable<ClusterBusinessCard>(content, FillCard, pool, 1f, 20);
        UpdateView();
    }

    /// <summary>
    /// Lays the list out again from the stored count; a changed number of properties has to come
    /// through Setup, the one place that writes it.
    /// </summary>
    public void UpdateView() => _infiniteScroll?.Init(_propertiesAmount, rowHeight, Columns, 0, 0, 0f);

    public void OverridePropertyInfo(int index)
    {
        // An index for which the list returns no card is skipped; FillCard asks the lookup again
        // whenever it runs, so no stale copy is kept here.
        if (_infiniteScroll?.TryToGetItem(index) is { } card)
            FillCard(index, card);
    }

    public void FillCard(int index, ClusterBusinessCard card)
    {
        // With five properties, indexes 0 to 4 pass; index 5, the empty half of the third row,
        // leaves the card as it was.
        if (GetInformationByIndex is not null && index >= 0 && index < _propertiesAmount)
            card.SetCardInformation(GetInformationByIndex(index));
    }

    protected override void Update() => _infiniteScroll?.Update();

    protected override void OnDestroy() => _infiniteScroll?.Reset();
}

public sealed class PropertiesClusterWindow : PopupBaseGeneric<IPropertiesClusterWindowPresenter>
{
    public PropertiesClusterWindowView? view;

    public IPropertiesClusterWindowPresenter? Presenter { get; private set; }

    public override void Open(IPropertiesClusterWindowPresenter presenter)
    {
        // Stored first, so code run by SetWindow or SetView can already read it from the window.
        Presenter = presenter;
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }
}

public static class PropertiesClusterWindowTemplates
{
    private const float Spacing = 16f;
    private static readonly Vector2 Cell = BusinessCardTemplates.Size;
    private static readonly float Width = Cell.X * PropertiesClusterWindowView.Columns + Spacing + 16f;

    public static WindowTemplate Window { get; } = WindowTemplate.Create("PropertiesClusterWindow", parent =>
    {
        var window = WindowLayout.Root<PropertiesClusterWindow>(parent, "PropertiesClusterWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(Width + 40f, 1640f));
        window.animationRoot = panel;
        // Header puts a stack layout on this same panel, so the close button is taken out of it to
        // keep its own place.
        OutOfLayout(WindowLayout.CloseButton(panel, inside: true));
        Header(panel, 85, Width - 280f, 5f);
        var (_, content) = WindowLayout.ScrollGrid(panel, "Cards", Vector2.Zero, new Vector2(Width, 1400f), Cell, Spacing, 8, PropertiesClusterWindowView.Columns);
        var view = window.view = window.GameObject.AddComponent<PropertiesClusterWindowView>();
        view.content = content;
        // The card height plus the same gap ScrollGrid receives; the field's default leaves the
        // gap out.
        view.rowHeight = Cell.Y + Spacing;
        view.cardTemplate = BusinessCardTemplates.Cluster;
        // The ids are collected when the delegate runs, from the presenter held at that moment; a
        // null id becomes an empty string, and a presenter of another type yields null.
        ClassicViewButton.Add(panel, window, () => Plotvale.Scripts.UI.Popups.PropertiesClusterPopupTemplates.Asset,
            () => (window.Presenter as PropertiesClusterWindowPresenter)?.Properties.Select(p => p.Id ?? "").ToArray(), new Vector2(-Width / 2f + 120f, 760f))
            .GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return window;
    });

    /// <summary>Both cluster windows' badge and one-line title, stacked down the panel; the card grid follows <paramref name="gap"/> under it.</summary>
    internal static void Header(RectTransform panel, int top, float titleWidth, float gap)
    {
        EdgeBadge(panel, "tabler/building", Palette.Primary);
        Stack(panel.GameObject, gap, new RectOffset(0, 0, top, 0));
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", "cluster_title", UiStyles.Title, Vector2.Zero, new Vector2(titleWidth, 90f)));
    }
}
