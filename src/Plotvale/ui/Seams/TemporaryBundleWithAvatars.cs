namespace Plotvale.Scripts.UI.Seams;

/// <summary>A limited-time bundle that unlocks avatars and backgrounds. Stand-in until the bundles work lands.</summary>
public sealed record TemporaryBundleWithAvatars(string BundleName) : LimitedBundle(BundleName);
