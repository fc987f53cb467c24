/*
 * Hands its text fields to PropertyFigures, which writes the property's figures into them; the
 * flag may be null, as the compact template sets none.
 */
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Properties.Popup;

public sealed class InformationBlock : PopupBlock
{
    public Text? nameText;
    public Text? levelText;
    public Text? managementText;
    public Text? valueText;
    public Text? hourlyIncomeText;
    public Image? flag;

    public void SetInformation(Property property) =>
        PropertyFigures.Write(property, nameText, levelText, managementText, valueText, hourlyIncomeText, flag);
}
