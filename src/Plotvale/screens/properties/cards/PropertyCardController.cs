/*
 * Binds a pooled card to one property at a time. SetCardForProperty moves the level-up
 * subscription to the new property, writes the name on both faces and draws the level, which each
 * later level-up draws again.
 */
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.UI.Categories;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>A card showing one property; a level-up of that property redraws its picture and stars.</summary>
public sealed class PropertyCardController : CardControllerBase
{
    private Property? _currentProperty;

    public Property? CurrentProperty => _currentProperty;

    public void SetCardForProperty(Property property)
    {
        ArgumentNullException.ThrowIfNull(property);
        // Without this, a reused card would still redraw on its former property's level-ups, and
        // binding the same property twice would subscribe twice.
        if (_currentProperty is not null)
            _currentProperty.OnLevelUp -= SetUpPropertyLevelInfo;
        _currentProperty = property;
        property.OnLevelUp += SetUpPropertyLevelInfo;
        if (frontController is not null)
            frontController.PropertyName = property.Name ?? "";
        if (backController is not null)
            backController.PropertyName = property.Name ?? "";
        SetUpPropertyLevelInfo();
    }

    public void SetUpPropertyLevelInfo()
    {
        if (_currentProperty is null)
            return;
        // Levels start at 1 and pictures at index 0, so level 3 takes modelByTier[2], while the
        // stars get the level itself.
        SetUpCategory(_currentProperty.CategoryId.ToCategoryType(), _currentProperty.Level - 1, setIcon: true);
        if (frontController is not null)
            frontController.PropertyStatus = _currentProperty.Level;
    }
}
