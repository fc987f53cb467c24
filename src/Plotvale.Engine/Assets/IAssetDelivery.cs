namespace Plotvale.Engine;

/// <summary>The app store's delivery of asset packs; each pack holds one bundle of the same name.</summary>
public interface IAssetDelivery
{
    /// <summary>Whether the pack is already on the device, so fetching it only loads it.</summary>
    bool IsPackDownloaded(string packName);

    /// <summary>Starts fetching and loading the pack's bundle; poll the request once per frame.</summary>
    AssetBundleRequest RetrieveBundle(string packName);
}
