/*
 * Writes the property's main figures through PropertyFigures and sets up the category display. It
 * has no hidden state and answers true at once.
 */
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Popups;

public sealed class PropertyInformationBlock : PropertyPopupBlock
{
    public Text? nameText, levelText, managmentText, valueText, hourlyIncomeText;
    public Properties.Category.CategoryDisplay? categoryDisplay;
    public Image? flag;

    public override void SetFields(Action<bool> callback)
    {
        var p = property!;
        Properties.Popup.PropertyFigures.Write(p, nameText, levelText, managmentText, valueText, hourlyIncomeText, flag);
        if (categoryDisplay is not null)
        {
            categoryDisplay.SetupCategory(p);
            // The player's own property shows no status; others read as available only while
            // nobody rents them.
            if (RentedByPlayer(p))
                categoryDisplay.HideStatus();
            else
                categoryDisplay.SetAvailable(!IsRented(p));
        }
        callback(true);
    }
}
