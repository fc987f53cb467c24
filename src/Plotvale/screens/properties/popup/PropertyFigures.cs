using System.Globalization;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.Popup;

/// <summary>What the property popup and its older twin both write: the figures and the level it takes.</summary>
public static class PropertyFigures
{
    public static void Write(Property property, Text? name, Text? level, Text? capacity, Text? value, Text? income, Image? flag)
    {
        Set(name, property.Name ?? "");
        Set(level, property.Level.ToString(CultureInfo.CurrentCulture));
        Set(capacity, property.RequestedAdminCap.ToString(CultureInfo.CurrentCulture));
        Set(value, property.Value.ToStringPrice(2));
        Set(income, property.HourlyIncome.ToStringPrice(2));
        if (flag is not null)
            flag.Sprite = property.CountryCode.ToCountryFlag();
    }

    /// <summary>"Unlocks at headquarters level N", the level in the gold of the level badges.</summary>
    public static string RequiredLevelMessage(int? requiredLevel) =>
        string.Format(CultureInfo.CurrentCulture, LocalizationManager.Instance.GetLocalizedValue("unlockAtHqLvl_color_txt"), "<color=#FFD800>")
        + " " + (requiredLevel?.ToString(CultureInfo.CurrentCulture) ?? "") + "</color>";

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
