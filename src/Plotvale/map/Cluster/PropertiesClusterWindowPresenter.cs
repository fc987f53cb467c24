/*
 * Supplies a cluster window with card data by index and opens the business window of a chosen
 * property. SetView gives the view a lookup method and the card count; each card's information
 * carries OpenPropertyWindow as its action. When a property changes, UpdateView swaps the record
 * in the list and has the view redraw that one card.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Sell;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.Cluster;

public interface IPropertiesClusterWindowPresenter
{
    void SetView(IPropertiesClusterWindowView view);
    void SetWindow(WindowBase windowBase);
    ClusterBusinessCardInformation GetInformationByIndex(int index);
    void OpenPropertyWindow(string propertyId);
    void UpdateView(object? sender, PropertyArgs args);
}

public interface IPropertiesClusterWindowView
{
    void Setup(Func<int, ClusterBusinessCardInformation> getInformation, int propertiesAmount);
    void UpdateView();
    void OverridePropertyInfo(int index);
}

/// <summary>The properties of one map cluster as cards; a card opens that property's business window.</summary>
public sealed class PropertiesClusterWindowPresenter(List<Property> properties) : IPropertiesClusterWindowPresenter
{
    /// <summary>
    /// The caller's list itself, not a copy, so a record replaced in UpdateView changes there too.
    /// </summary>
    private readonly List<Property> _properties = properties;
    private IPropertiesClusterWindowView? _view;
    private WindowBase? _windowBase;

    public IReadOnlyList<Property> Properties => _properties;

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    public void SetView(IPropertiesClusterWindowView view)
    {
        _view = view;
        // The view gets the method rather than the cards, so a later lookup reads the record now
        // in the list; the count is handed over only here.
        view.Setup(GetInformationByIndex, _properties.Count);
    }

    public void SetWindow(WindowBase windowBase) => _windowBase = windowBase;

    /// <summary>
    /// The index must lie within the list, which throws otherwise.
    /// </summary>
    public ClusterBusinessCardInformation GetInformationByIndex(int index) =>
        new(_properties[index], OpenPropertyWindow, null);

    /// <summary>
    /// Nothing can await an async void method, so exceptions are caught and logged inside it.
    /// </summary>
    public async void OpenPropertyWindow(string propertyId)
    {
        try
        {
            var presenter = await new BusinessWindowPresenter.Builder(propertyId).WithServices(Services).BuildAsync();
            _windowBase?.HideSpinner();
            // A null presenter opens no window, though the spinner has been hidden by then.
            if (presenter is not null)
                _windowBase?.OpenWindow<IBusinessWindowPresenter>(presenter);
        }
        catch (Exception e)
        {
            Log.Error("Opening a cluster's property failed: " + e.Message);
        }
    }

    public void UpdateView(object? sender, PropertyArgs args)
    {
        var index = _properties.FindIndex(p => p.Id == args.Property?.Id);
        // A null property searches for a null id and could match a record without one, so a found
        // index alone is not enough.
        if (index < 0 || args.Property is null)
            return;
        // Replaced before the view is told, so that its lookup for this index returns the new
        // record.
        _properties[index] = args.Property;
        _view?.OverridePropertyInfo(index);
    }

    public override string ToString() => "cluster of " + string.Join(", ", _properties.Select(p => p.Id));
}
