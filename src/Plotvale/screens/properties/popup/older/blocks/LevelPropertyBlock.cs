/*
 * Tells the player which level the category requires, and hides once it is reached. An unknown
 * category or one without a required level counts as not reached, so the message then gets a null
 * level.
 */
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Popups;

public sealed class LevelPropertyBlock : PropertyPopupBlock
{
    public Text? requiredLevelText;

    public override void SetFields(Action<bool> callback)
    {
        var category = CategoryOf(property!);
        if (LevelReached(category))
            HideBlock();
        else
        {
            ShowBlock();
            if (requiredLevelText is not null)
                requiredLevelText.Value = Properties.Popup.PropertyFigures.RequiredLevelMessage(category?.RequiredLevel);
        }
        callback(true);
    }
}
