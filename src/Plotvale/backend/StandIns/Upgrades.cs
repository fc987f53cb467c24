namespace Plotvale.Scripts.Models;

/// <summary>Stand-in until the holdings work lands: one upgrade of a property or a branch.</summary>
public class Upgrade
{
    public string _id = "";
    public string user = "";
    public string appliedDate = "";
    public string State { get; set; } = "";
}

/// <summary>Stand-in until the holdings work lands.</summary>
public class PropertyUpgrade : Upgrade
{
    public string propertyItem = "";
    public string property = "";
}

/// <summary>Stand-in until the holdings work lands.</summary>
public class BranchUpgrade : Upgrade
{
    public string branchItemId = "";
    public string branch = "";
}
