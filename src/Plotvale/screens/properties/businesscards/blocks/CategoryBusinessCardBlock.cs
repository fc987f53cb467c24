/*
 * Puts a category's icon on the card; a null icon clears the picture shown before.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Properties.BusinessCards;

public sealed class CategoryBusinessCardBlock : Behaviour
{
    public Image? categoryIcon;

    public void SetCategoryIcon(Sprite? icon)
    {
        if (categoryIcon is not null)
            categoryIcon.Sprite = icon;
    }
}
