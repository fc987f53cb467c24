/*
 * Adds an admin-cap amount and an unlock level to the catalogue fields of MapItem.
 */
namespace Plotvale.Scripts.Backend.Entities;

[Serializable]
public class BranchItem : MapItem
{
    public double additionalAdminCap;
    public int unlockLevel;
}
