using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Core.Utilities;

/// <summary>How an image fetch ended: <see cref="Error"/> is empty and <see cref="Progress"/> 1 when it succeeded.</summary>
public sealed record TextureDownloadResult(bool IsDone, float Progress, string? Error, Texture2D? Texture)
{
    public bool Succeeded => IsDone && Progress >= 1f && string.IsNullOrEmpty(Error);

    public static TextureDownloadResult Failed(string error) => new(true, 0f, error, null);
}
