/*
 * Extends Upgrade with a branch and a branch item id, both null until set; state and countdown
 * come from the base.
 */
namespace Plotvale.Scripts.Models;

[Serializable]
public class BranchUpgrade : Upgrade
{
    public string? branchItemId;
    public string? branch;
}
