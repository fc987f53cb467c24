/*
 * Checks how texts turn into category types, mission states and flag icons, and how category art
 * is found by type or by id. The conversions are extension methods called on the text itself, even
 * when it is null, and bad input ends in a default (`NONE`, `LOCKED` or the default flag) instead
 * of an exception. Only the category conversion is checked for logging, through a `LogCapture`
 * opened before the call. The art tests need no host: they build a provider directly and ask it
 * for assets.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Categories;
using static Plotvale.Scripts.Models.DailyMissionProgress;

namespace Plotvale.Tests.Core.Categories;

public sealed class CategoryMappingTests
{
    /// <summary>
    /// Ids and keys are matched exactly as spelled, so the odd forms here matter:
    /// `category_Monument` needs its capital M and `category_theater` leads to `THEATRE`. Several
    /// texts may share one type, as the two `BANK` rows do.
    /// </summary>
    [Theory]
    [InlineData("5bd277f43a4c28000eb9bd35", CategoryType.BANK)]
    [InlineData("category_banco_brenmoor", CategoryType.BANK)]
    [InlineData("5bd277f43a4c28000eb9bd40", CategoryType.NIGHTCLUB)]
    [InlineData("5bd277f53a4c28000eb9bd41", CategoryType.OFFICE)]
    [InlineData("5bd277f53a4c28000eb9bd4a", CategoryType.UNIVERSITY)]
    [InlineData("5c14833a5844f82d27108c6f", CategoryType.BRANCH)]
    [InlineData("category_theater", CategoryType.THEATRE)]
    [InlineData("category_cluster", CategoryType.CLUSTER)]
    [InlineData("category_Monument", CategoryType.MONUMENT)]
    [InlineData("61436fa1dadac475c5bde4a7", CategoryType.LANDMARK)]
    public void Known_ids_and_keys_map_without_a_message(string text, CategoryType expected)
    {
        using var errors = new LogCapture(LogLevel.Error);
        Assert.Equal(expected, text.ToCategoryType());
        Assert.Empty(errors.Messages);
    }

    /// <summary>
    /// The last three rows are near misses of known texts: another case, another spelling, an
    /// upper-cased id. Folding case in the conversion would turn the first and last of them into
    /// matches and break this test.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("category_monument", true)]
    [InlineData("category_theatre", true)]
    [InlineData("5BD277F43A4C28000EB9BD35", true)]
    public void Missing_and_unknown_texts_give_none_and_only_unknown_ones_log(string? text, bool logs)
    {
        using var errors = new LogCapture(LogLevel.Error);
        Assert.Equal(CategoryType.NONE, text.ToCategoryType());
        Assert.Equal(logs ? 1 : 0, errors.Messages.Count);
        if (logs)
            Assert.Equal("Plotvale.Categories.ToCategoryType() : The id provided (" + text
                + ") is not a valid one.\nPlease check if you are providing the wrong id or if it is not registered yet.", errors.Messages[0]);
    }

    /// <summary>
    /// `inProgress` becomes `INPROGRESS` and matches, while `IN_PROGRESS` keeps its underscore and
    /// falls back to `LOCKED`, although it is spelled like the enum member.
    /// </summary>
    [Theory]
    [InlineData("LOCKED", MissionState.LOCKED)]
    [InlineData("INPROGRESS", MissionState.IN_PROGRESS)]
    [InlineData("inProgress", MissionState.IN_PROGRESS)]
    [InlineData("claimable", MissionState.CLAIMABLE)]
    [InlineData("CLAIMED", MissionState.CLAIMED)]
    [InlineData("IN_PROGRESS", MissionState.LOCKED)]
    [InlineData("SKIPPED", MissionState.LOCKED)]
    [InlineData(null, MissionState.LOCKED)]
    public void Mission_state_texts_are_upper_cased_then_matched(string? text, MissionState expected) =>
        Assert.Equal(expected, text.ToMissionState());

    /// <summary>
    /// `AR` has the right shape but ends at the default, so shape alone is not enough. The path and
    /// the three-letter code must not reach an icon by being pasted into a name.
    /// </summary>
    [Theory]
    [InlineData("AR", "twemoji/flag-default")]
    [InlineData("JP", "twemoji/flag-jp")]
    [InlineData("es", "twemoji/flag-es")]
    [InlineData("", "twemoji/flag-default")]
    [InlineData(null, "twemoji/flag-default")]
    [InlineData("../../tabler/lock", "twemoji/flag-default")]
    [InlineData("usa", "twemoji/flag-default")]
    public void Flags_are_looked_up_by_lower_cased_two_letter_code_else_default(string? code, string expected)
    {
        var icons = new IconLibrary();
        Assert.Equal(expected, ExtensionMethods.FlagIconName(code, icons));
    }

    [Fact]
    public void A_flag_resolves_to_a_square_sprite()
    {
        var flag = "jp".ToCountryFlag(32);
        Assert.Equal(32, flag.Width);
        Assert.Same(flag, "JP".ToCountryFlag(32));
    }

    [Fact]
    public void The_default_art_covers_every_category_but_none_and_answers_by_id()
    {
        var provider = CategoryArt.CreateProvider(pixelSize: 24);

        // Walking the enum itself makes a newly added category fail here until it has an icon, a
        // marker and one model for each tier.
        foreach (var type in Enum.GetValues<CategoryType>().Where(t => t != CategoryType.NONE))
        {
            var art = provider.GetCategoryAssets(type);
            Assert.NotNull(art);
            Assert.NotNull(art.icon);
            Assert.Equal(CategoryArt.TierCount, art.modelByTier.Length);
            Assert.NotNull(art.marker.mineLootable);
        }
        Assert.Null(provider.GetCategoryAssets(CategoryType.NONE));
        Assert.Equal(CategoryType.HOTEL, provider.GetCategoryAssets("category_hotel")!.type);
        Assert.NotSame(provider.GetCategoryAssets(CategoryType.BANK)!.marker.mine, provider.GetCategoryAssets(CategoryType.BANK)!.marker.owned);
    }

    [Fact]
    public void A_provider_without_art_for_a_type_gives_none()
    {
        var provider = new CategoryAssetsProvider { categoryAssets = [new CategoryAssets { type = CategoryType.BAR }] };
        Assert.Null(provider.GetCategoryAssets(CategoryType.BANK));
        Assert.Null(provider.GetCategoryAssets("nonsense"));
    }
}
