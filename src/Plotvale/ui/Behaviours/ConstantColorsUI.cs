/*
 * Finds a category's hex string in a fixed table and parses it into a Color, so "category_bank"
 * gives "#61536E", which is red 97, green 83, blue 110 out of 255. The two fallbacks differ: an
 * unknown or null category is parsed as "#000000", while a string that cannot be parsed skips the
 * table's black and comes out with zero alpha.
 */
using Plotvale.Engine;

namespace Plotvale.Scripts.UI.Behaviours;

/// <summary>The colour of each business category, as the upgrade slots, chains and bought windows paint it.</summary>
public static class ConstantColorsUI
{
    /// <summary>
    /// Some categories share a colour, so a colour cannot be traced back to one key. Entries are
    /// set by index, so a repeated key would silently replace the earlier one instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, string> Categories = new(StringComparer.Ordinal)
    {
        ["category_bank"] = "#61536E",
        ["category_bar"] = "#38B89E",
        ["category_banco_brenmoor"] = "#61536E",
        ["category_sportfield"] = "#AB343A",
        ["category_gym"] = "#D14047",
        ["category_hotel"] = "#90CF43",
        ["category_hospital"] = "#99655A",
        ["category_services"] = "#966E80",
        ["category_office"] = "#785396",
        ["category_stadium"] = "#A04669",
        ["category_school"] = "#EDA52D",
        ["category_market"] = "#C75EB9",
        ["category_restaurant"] = "#40C1CF",
        ["category_gasstation"] = "#AF4D79",
        ["category_temple"] = "#379061",
        ["category_museum"] = "#6B7FBA",
        ["category_clothesstore"] = "#6B7FBA",
        ["category_foodstop"] = "#40CFC8",
        ["category_transport"] = "#7D7764",
        ["category_theater"] = "#296299",
        ["category_branch"] = "#7CDAFD",
        ["category_streetart"] = "#73838F",
        ["category_consumergoodsshop"] = "#D255E0",
        ["category_nightclub"] = "#3186A9",
        ["category_university"] = "#A19384",
    };

    /// <summary>An unreadable colour is fully transparent black.</summary>
    public static Color ParseColor(string? hex) => ColorUtility.TryParseHtmlString(hex, out var color) ? color : new Color(0f, 0f, 0f, 0f);

    /// <summary>Keys are matched exactly, letter case included; any other gives black.</summary>
    public static Color GetCategoryColor(string? categoryName) =>
        ParseColor(categoryName is not null && Categories.TryGetValue(categoryName, out var hex) ? hex : "#000000");
}
