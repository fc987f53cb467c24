using System.Security.Cryptography;

namespace Plotvale.LocalBackend.Storage;

/// <summary>Record ids in the backend's usual shape: 24 hexadecimal digits.</summary>
internal static class Ids
{
    public static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
}
