namespace Plotvale.Scripts.Properties.Bought;

/// <summary>The upgrade highlight shown after the second purchase; its window comes later.</summary>
public interface IUpgradeHighlightPresenter;

public sealed class UpgradeHighlightPresenter(Backend.Entities.Property property) : IUpgradeHighlightPresenter
{
    public Backend.Entities.Property Property { get; } = property;
}
