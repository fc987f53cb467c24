namespace Plotvale.Engine;

/// <summary>The asset delivery of the running platform; on desktop the packs are folders beside the program.</summary>
public static class AssetDelivery
{
    public static IAssetDelivery Current { get; set; } = new FolderAssetDelivery();
}
