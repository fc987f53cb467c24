/*
 * Turns an array of property ids into a pooled grid of cards and tells whoever opened the popup
 * whether it may be shown. Open keeps the display callback and passes the ids to SetUp, which
 * creates the list on first use and starts the fetch. The answer that completes the set sizes the
 * list, and FillCard then serves cards by index from clusterProperties. Refresh repeats the fetch
 * for the remembered ids when the repository's cache is newer than the last load.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Utils;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.Lists;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>
/// The older cluster popup, opened with the ids of a cluster's properties: each is fetched again from the older
/// client, and the popup shows once all of them are here, or not at all when one fails.
/// </summary>
public sealed class PropertiesClusterPopupController : PopupBase, IRefreshWindow
{
    public const int Columns = 2;
    public RectTransform? content;
    public float rowHeight;
    public Template<PropertyCardController>? cardTemplate;
    public FillCardWithPropertyCluster? cardFiller;
    public Property[] clusterProperties = [];
    public DateTime lastDataUpdate;
    private InfiniteScrollPooleable<PropertyCardController>? _infiniteScroll;
    private Action<bool>? onInitFinish;
    private string[] _ids = [];

    /// <summary>The older property client; the API root's unless a test hands its own.</summary>
    public IPropertyRepository? Properties { get; set; }

    public InfiniteScrollPooleable<PropertyCardController>? List => _infiniteScroll;

    private IPropertyRepository? Repository => Properties ?? API.Instance?.Property;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not string[] ids)
        {
            Log.Error("[PropertiesClusterPopupController] FAILED to [Open] because variable [data] is not a [string[]]", this);
            displayWindow?.Invoke(false);
            return;
        }
        // Stored before the fetch starts, because a missing repository or an empty id array
        // reports its result before SetUp returns.
        onInitFinish = displayWindow;
        SetUp(ids);
    }

    public void SetUp(string[] properties)
    {
        _infiniteScroll ??= CardGrid.Create(content, cardTemplate, "Older cluster card pool", Transform, FillCard);
        GetProperties(properties);
    }

    /// <summary>By the ids of property records already in hand.</summary>
    public void GetProperties(IEnumerable<Property> properties) => GetProperties([.. properties.Select(p => p.Id ?? "")]);

    public void GetProperties(string[] propertiesId)
    {
        _ids = propertiesId;
        if (Repository is not { } repository)
        {
            GetRequestStatus(false);
            return;
        }
        ShowSpinner();
        // One slot per id keeps the cards in the order of the ids, whatever order the answers come
        // in: with three ids, an early answer for the third fills slot 2 while 0 and 1 stay null.
        var arrived = new Property?[propertiesId.Length];
        // Shared by the callbacks of this one call: the first failure refuses the popup, and later
        // answers are ignored.
        var failed = false;
        for (var i = 0; i < propertiesId.Length; i++)
        {
            // A for loop has a single variable that its closures share, so each callback needs its
            // own copy to find its slot.
            var index = i;
            repository.GetProperty(propertiesId[i], (ok, property) =>
            {
                if (failed)
                    return;
                if (!ok || property is null)
                {
                    failed = true;
                    HideSpinner();
                    GetRequestStatus(false);
                    return;
                }
                arrived[index] = property;
                if (PropertyUtility.IsRentable(property))
                    TutorialNotice.Send(TutorialTriggerAction.TapedBuyableMapProperty);
                if (arrived.All(p => p is not null))
                {
                    clusterProperties = [.. arrived.Select(p => p!)];
                    OnPropertiesObtained();
                }
            }, forceGet: true);
        }
        // With no ids no callback ever runs, so completion has to be reported here or the spinner
        // would stay.
        if (propertiesId.Length == 0)
            OnPropertiesObtained();
    }

    public void OnPropertiesObtained()
    {
        HideSpinner();
        lastDataUpdate = Clock.UtcNow;
        _infiniteScroll?.Init(clusterProperties.Length, rowHeight, Columns, 0, 0, 0f);
        GetRequestStatus(true);
    }

    /// <summary>The popup shows, or is refused, once.</summary>
    public void GetRequestStatus(bool status)
    {
        // Cleared before the call, so a reload through Refresh finds no callback and only updates
        // the list.
        var display = onInitFinish;
        onInitFinish = null;
        display?.Invoke(status);
    }

    public void Refresh()
    {
        // Without a repository the comparison with null is false, and nothing is fetched.
        if (Repository?.Cache.LastDataUpdate > lastDataUpdate)
            GetProperties(_ids);
    }

    public void FillCard(int index, PropertyCardController card)
    {
        // An index outside the loaded properties leaves the card untouched.
        if (cardFiller is null || index < 0 || index >= clusterProperties.Length)
            return;
        cardFiller.windowReference ??= this;
        cardFiller.FillCard(card, clusterProperties[index]);
    }

    protected override void Update() => _infiniteScroll?.Update();

    protected override void OnDestroy() => _infiniteScroll?.Reset();
}
