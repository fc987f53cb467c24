/*
 * Checks that product names are usable as single folder names, and that the data folder and log
 * file are derived from them.
 */
using Plotvale.Engine.Storage;

namespace Plotvale.Engine.Tests.Core;

public class ProductInfoTests
{
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("a\0b")]
    public void A_name_that_cannot_be_one_folder_is_refused(string name)
    {
        // Each bad name is tried in both positions, and exceptions derived from ArgumentException
        // count too.
        Assert.ThrowsAny<ArgumentException>(() => new ProductInfo(name, "Tester"));
        Assert.ThrowsAny<ArgumentException>(() => new ProductInfo("Studio", name));
    }

    [Fact]
    public void The_data_folder_and_log_are_named_after_the_product()
    {
        var product = new ProductInfo("Studio", "Tester");

        // By default the log name is the second name in lower case plus .log, until it is set
        // explicitly.
        Assert.Equal("tester.log", product.LogFileName);
        Assert.Equal("own.log", (product with { LogFileName = "own.log" }).LogFileName);
        Assert.EndsWith(Path.Combine("Studio", "Tester"), DataPaths.Default(product));
    }
}
