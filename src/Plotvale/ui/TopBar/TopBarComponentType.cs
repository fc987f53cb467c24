/*
 * Identifies the top bar's fields, so a click handler can choose by field.
 */
namespace Plotvale.Scripts.UI.TopBar;

public enum TopBarComponentType
{
    ExperienceDisplay = 0,
    SoftCurrency = 1,
    HardCurrency = 2,
    Trucks = 3,
    Workers = 4,
    GlobalManagmentCapacity = 5,
}
