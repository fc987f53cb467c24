/*
 * Says why a pack fetch failed, as FolderAssetDelivery reports through its request.
 */
namespace Plotvale.Engine;

public enum AssetDeliveryErrorCode
{
    NoError = 0,
    PackUnavailable,
    InvalidRequest,
    InternalError,
}
