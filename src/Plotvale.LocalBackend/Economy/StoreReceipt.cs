using System.Text.Json;

namespace Plotvale.LocalBackend.Economy;

/// <summary>
/// The receipt of the desktop's stand-in store: {"Store","TransactionID","ProductId"}. Nothing is charged
/// on the desktop, so the only checks are its shape and that each transaction pays out once.
/// </summary>
internal sealed record StoreReceipt(string TransactionId, string ProductId)
{
    public const string DesktopStore = "PlotvaleDesktop";

    public static StoreReceipt? Read(string? receipt)
    {
        if (string.IsNullOrEmpty(receipt) || receipt.Length > 4096)
            return null;
        try
        {
            using var document = JsonDocument.Parse(receipt);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || Text(root, "Store") != DesktopStore
                || Text(root, "TransactionID") is not { Length: >= 16 and <= 64 } transaction
                || !transaction.All(c => char.IsAsciiHexDigit(c) || c == '-')
                || Text(root, "ProductId") is not { Length: > 0 and <= 128 } product)
                return null;
            return new StoreReceipt(transaction, product);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? Text(JsonElement root, string key) =>
        root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
