/*
 * Copies a resource of this assembly into a new array on each call; an unknown logical name
 * throws, with the caller's description of the file in the message.
 */
using System.Reflection;

namespace Plotvale.LocalBackend.Hosting;

/// <summary>Files built into the backend's assembly, read whole once.</summary>
internal static class EmbeddedFiles
{
    public static byte[] Read(string logicalName, string what)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(logicalName)
            ?? throw new InvalidOperationException($"{what} is not embedded.");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
