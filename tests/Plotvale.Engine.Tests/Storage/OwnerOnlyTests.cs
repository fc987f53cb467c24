/*
 * Checks that creating a nested folder gives the missing parents the owner-only mode too, not just
 * the leaf, inside a temporary folder that is removed afterwards.
 */
using Plotvale.Engine.Storage;

namespace Plotvale.Engine.Tests.Storage;

public sealed class OwnerOnlyTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("plotvale-owner").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Every_missing_parent_is_made_for_the_user_only()
    {
        // Unix file modes cannot be read on Windows.
        if (OperatingSystem.IsWindows())
            return;
        var leaf = Path.Combine(_folder, "data", "Cache", "Art");

        OwnerOnly.CreateFolder(leaf);

        foreach (var folder in new[] { "data", "data/Cache", "data/Cache/Art" })
            Assert.Equal(OwnerOnly.FolderMode, File.GetUnixFileMode(Path.Combine(_folder, folder)));
    }
}
