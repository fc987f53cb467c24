namespace Plotvale.Scripts.Models;

[Serializable]
public class Claim
{
    public string _id = "";

    /// <summary>The server's capacity; the client computes its own.</summary>
    public double hours;

    public double amount;
}
