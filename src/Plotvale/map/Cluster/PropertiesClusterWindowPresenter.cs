using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Windows.Cluster;

/// <summary>The window listing the properties of a cluster; the window itself comes with later work.</summary>
public interface IPropertiesClusterWindowPresenter;

public sealed class PropertiesClusterWindowPresenter(List<Property> properties) : IPropertiesClusterWindowPresenter
{
    public IReadOnlyList<Property> Properties { get; } = properties;

    public override string ToString() => "cluster of " + string.Join(", ", Properties.Select(p => p.Id));
}
