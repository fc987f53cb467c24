/*
 * Shows one property's figures on a reusable panel and keeps its level up to date while the panel
 * is enabled. FillInfo stores the property, subscribes FillLevel to its OnLevelUp event, writes
 * the texts and images, and ends with FillLevel. FillLevel reads the stored property and the
 * category assets, so both must be set before it runs. A widget that is not assigned is skipped.
 */
using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.Geolocalization;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>An information panel of one property: figures, distance from the player and the category's art by level.</summary>
public sealed class PropertyInfoPopUp : Behaviour
{
    public Text? propertyName, propertyLevel, propertyAdministrativeCost, propertyValue, propertyHourlyIncome, propertyDistance;
    public Image? categoryBackground, categoryModel, categoryIcon, flag;
    private Property? _currentProperty;
    private CategoryAssets? _categoryAssets;

    /// <summary>Where the player stands (longitude, latitude); the character's position unless set.</summary>
    public Func<Vector2?> PlayerPosition { get; set; } = () => CharacterController.Instance?.CurrentPos;

    public void FillInfo(Property property)
    {
        // Dropping the old subscription first keeps a reused panel from redrawing for the previous
        // property, or twice for the same one.
        if (_currentProperty is not null)
            _currentProperty.OnLevelUp -= FillLevel;
        _currentProperty = property;
        property.OnLevelUp += FillLevel;
        if (propertyName is not null) propertyName.Value = property.Name ?? "";
        if (propertyValue is not null) propertyValue.Value = property.Value.ToStringPrice(2);
        if (propertyHourlyIncome is not null) propertyHourlyIncome.Value = property.HourlyIncome.ToStringPrice(2);
        // With no player position or no property location, the distance text keeps what it had.
        if (propertyDistance is not null && PlayerPosition() is { } here && property.Location is not null)
            propertyDistance.Value = property.DistanceFrom(here).ToString("n2", CultureInfo.CurrentCulture);
        if (propertyAdministrativeCost is not null) propertyAdministrativeCost.Value = property.RequestedAdminCap.ToString(CultureInfo.CurrentCulture);
        // Must come before FillLevel, which takes the level models from these assets.
        _categoryAssets = GameData.Instance?.categoryAssetsProvider?.GetCategoryAssets(property.CategoryId);
        if (categoryBackground is not null && _categoryAssets is not null) categoryBackground.Color = _categoryAssets.color;
        if (categoryIcon is not null && _categoryAssets?.icon is { } icon) categoryIcon.Sprite = icon;
        if (flag is not null) flag.Sprite = property.CountryCode.ToCountryFlag();
        FillLevel();
    }

    private void FillLevel()
    {
        if (_currentProperty is not { } property)
            return;
        if (propertyLevel is not null) propertyLevel.Value = property.Level.ToString(CultureInfo.CurrentCulture);
        // Missing assets give an empty array, so the range test below fails and no model is set.
        var models = _categoryAssets?.modelByTier ?? [];
        // Levels count from 1 and the array from 0: level 3 shows models[2]. A level below 1 or
        // beyond the array leaves the sprite unchanged.
        if (categoryModel is not null && property.Level >= 1 && property.Level <= models.Length)
            categoryModel.Sprite = models[property.Level - 1];
    }

    protected override void OnDisable()
    {
        if (_currentProperty is not null)
            _currentProperty.OnLevelUp -= FillLevel;
    }
}
