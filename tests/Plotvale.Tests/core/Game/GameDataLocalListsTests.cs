/*
 * Covers the two lists that `GameData` keeps in local files: viewed categories and viewed
 * features. `Init` loads both or creates them empty, and only after it do additions count, each
 * new one being written to its file at once. The tests read and write the files directly, so the
 * exact JSON text is part of what they fix.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Game;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Core.Game;

public sealed class GameDataLocalListsTests : GameDataFixture
{
    private const string Empty = """{"itemList":[]}""";

    [Fact]
    public void Before_the_first_init_the_lists_do_not_exist_and_additions_are_ignored()
    {
        // No `Init` has run, so there is no list to add to: the calls neither throw nor create a
        // file.
        Data.AddViewedCategory("c1");
        Data.AddViewedFeature("f1");

        Assert.False(Data.CategoryExistsInFile("c1"));
        Assert.False(Data.FeatureExistsInFile("f1"));
        Assert.False(File.Exists(GameData.ViewedCategoriesPath));
        Assert.False(File.Exists(GameData.ViewedUnlockedPath));
    }

    [Fact]
    public void Init_writes_missing_files_and_additions_persist_once_in_insertion_order()
    {
        Data.Init(Player());
        Assert.Equal(Empty, File.ReadAllText(GameData.ViewedCategoriesPath));
        Assert.Equal(Empty, File.ReadAllText(GameData.ViewedUnlockedPath));

        Data.AddViewedCategory("bank");
        Data.AddViewedCategory("bar");
        // A repeated entry keeps its first position and is not written twice, hence `bank` before
        // `bar` below.
        Data.AddViewedCategory("bank");
        Data.AddViewedFeature("trucks");
        Data.AddViewedFeature("trucks");

        Assert.Equal("""{"itemList":["bank","bar"]}""", File.ReadAllText(GameData.ViewedCategoriesPath));
        Assert.Equal("""{"itemList":["trucks"]}""", File.ReadAllText(GameData.ViewedUnlockedPath));
        // Membership is exact: case counts and an absent text is never a member.
        Assert.True(Data.CategoryExistsInFile("bank"));
        Assert.False(Data.CategoryExistsInFile("Bank"));
        Assert.False(Data.CategoryExistsInFile(null));
        // No temporary file is left beside the lists.
        Assert.Empty(Directory.GetFiles(Host.DataPath, "*.tmp"));
    }

    [Fact]
    public void A_later_init_reads_the_lists_back_from_their_files()
    {
        // The files must be in place before `Init`, which is when they are read. The later `bar`
        // is appended behind the loaded entries instead of replacing them.
        File.WriteAllText(GameData.ViewedCategoriesPath, """{"itemList":["hotel","gym"]}""");
        File.WriteAllText(GameData.ViewedUnlockedPath, """{"itemList":["ranking"]}""");

        Data.Init(Player());
        Data.AddViewedCategory("bar");

        Assert.True(Data.CategoryExistsInFile("gym"));
        Assert.True(Data.FeatureExistsInFile("ranking"));
        Assert.Equal("""{"itemList":["hotel","gym","bar"]}""", File.ReadAllText(GameData.ViewedCategoriesPath));
    }

    /// <summary>
    /// The rows go from text that does not parse, through JSON of the wrong shape and a null list,
    /// to a file cut off in the middle. The cut-off one names `bank`, yet nothing is salvaged from
    /// it.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""["bank"]""")]
    [InlineData("""{"itemList":null}""")]
    [InlineData("""{"itemList":["bank",""")]
    public void An_unreadable_list_starts_empty_and_is_rewritten_without_touching_the_other(string damaged)
    {
        File.WriteAllText(GameData.ViewedCategoriesPath, damaged);
        File.WriteAllText(GameData.ViewedUnlockedPath, """{"itemList":["ranking"]}""");
        using var warnings = new LogCapture(LogLevel.Warning);

        Data.Init(Player());

        Assert.True(Data.Initialized);
        Assert.False(Data.CategoryExistsInFile("bank"));
        // `Init` itself has already replaced the damaged text, before any addition.
        Assert.Equal(Empty, File.ReadAllText(GameData.ViewedCategoriesPath));
        Assert.True(Data.FeatureExistsInFile("ranking"));
        Assert.Contains(warnings.Messages, m => m.StartsWith("Local list categories could not be read", StringComparison.Ordinal));

        // The list must be usable afterwards, which a null list taken over from the file would not
        // be.
        Data.AddViewedCategory("bank");
        Assert.True(Data.CategoryExistsInFile("bank"));
    }
}
