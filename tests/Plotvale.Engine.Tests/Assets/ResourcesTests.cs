/*
 * Checks text lookup by path against a temporary folder that the constructor fills and installs as
 * the global Resources root. Dispose resets that root before deleting the folder, so the static
 * setting does not outlive the directory it names. One test resets the root itself, to read the
 * files beside the program.
 */
namespace Plotvale.Engine.Tests.Assets;

public sealed class ResourcesTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("plotvale-res-").FullName;

    public ResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Languages"));
        File.WriteAllText(Path.Combine(_root, "Languages", "en-US.json"), "{\"a\":\"b\"}");
        // Shares its beginning with en-US.json, so a lookup that matched by prefix could return
        // this text instead.
        File.WriteAllText(Path.Combine(_root, "Languages", "en-US-old.json"), "old");
        File.WriteAllText(Path.Combine(_root, "versions.txt"), "37");
        Resources.Root = _root;
    }

    public void Dispose()
    {
        Resources.ResetRoot();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void Loads_by_path_without_extension_and_answers_null_when_missing()
    {
        Assert.Equal("{\"a\":\"b\"}", Resources.LoadText("Languages/en-US"));
        Assert.Equal("37", Resources.LoadText("versions"));
        Assert.Null(Resources.LoadText("Languages/fr"));
        // Here the folder is missing too, and that must also give null, not a directory error.
        Assert.Null(Resources.LoadText("Nowhere/fr"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Languages/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("Languages//en-US")]
    [InlineData("Languages/*")]
    [InlineData("")]
    public void Refuses_paths_that_could_leave_the_root(string path) =>
        Assert.Throws<ArgumentException>(() => Resources.LoadText(path));

    [Fact]
    public void Shipped_key_files_are_copied_beside_the_program()
    {
        Resources.ResetRoot();
        Assert.NotNull(Resources.LoadText("Languages/en-US"));
    }
}
