namespace Plotvale.Scripts.UI.Seams;

/// <summary>The purchase window of one limited bundle. Stand-in until the bundles screens land.</summary>
public interface IBundlePurchaseWindowPresenter
{
    LimitedBundle Bundle { get; }
}
