using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.UI.Categories;

/// <summary>Small conversions of backend texts: category ids and keys, country flags, mission states.</summary>
public static class ExtensionMethods
{
    public const int DefaultFlagPixels = 64;
    private const string FlagPrefix = "twemoji/flag-";
    private const string DefaultFlag = FlagPrefix + "default";

    /// <summary>The category of a backend id or client key; NONE (with an error for unknown texts) otherwise.</summary>
    public static CategoryType ToCategoryType(this string? categoryId)
    {
        if (string.IsNullOrEmpty(categoryId))
            return CategoryType.NONE;
        if (CategoryIds.ByIdOrKey.TryGetValue(categoryId, out var type))
            return type;

        Log.Error("Plotvale.Categories.ToCategoryType() : The id provided (" + categoryId
            + ") is not a valid one.\nPlease check if you are providing the wrong id or if it is not registered yet.");
        return CategoryType.NONE;
    }

    /// <summary>The flag picture of a country code, or the default flag.</summary>
    public static Sprite ToCountryFlag(this string? countryCode, int pixelSize = DefaultFlagPixels) =>
        IconLibrary.Shared.GetSprite(FlagIconName(countryCode, IconLibrary.Shared), pixelSize);

    /// <summary>
    /// The icon name of a country's flag. The code comes from the backend and becomes part of a file path,
    /// so only two plain letters are looked up.
    /// </summary>
    internal static string FlagIconName(string? countryCode, IconLibrary icons)
    {
        var code = (countryCode ?? "").ToLowerInvariant();
        if (code.Length != 2 || !code.All(char.IsAsciiLetterLower))
            return DefaultFlag;
        var name = FlagPrefix + code;
        return icons.Exists(name) ? name : DefaultFlag;
    }

    /// <summary>The daily-mission state of a backend state text; anything unknown is LOCKED.</summary>
    public static DailyMissionProgress.MissionState ToMissionState(this string? state) =>
        (state ?? "").ToUpper(CultureInfo.InvariantCulture) switch
        {
            "INPROGRESS" => DailyMissionProgress.MissionState.IN_PROGRESS,
            "CLAIMABLE" => DailyMissionProgress.MissionState.CLAIMABLE,
            "CLAIMED" => DailyMissionProgress.MissionState.CLAIMED,
            _ => DailyMissionProgress.MissionState.LOCKED,
        };
}
