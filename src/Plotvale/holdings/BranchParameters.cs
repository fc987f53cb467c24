namespace Plotvale.Scripts.Backend.Repositories.Implementations;

/// <summary>One row of the branch table: what the n-th branch of a player costs and holds.</summary>
[Serializable]
public class BranchParameters
{
    public string _id = "";
    public int number;
    public int adminCap;
    public double cost;
    public double time;
}
