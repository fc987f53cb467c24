using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Models;

/// <summary>An auction running on one property.</summary>
[Serializable]
public class Auction
{
    public string? _id;
    public string? user;
    public string? expirationDate;
    public string? state;
    public string? category;
    public Property? property;
    public double initialValue;
    public float[] point = [];
    public int bidsCount;
    public Bid? bestBid;
    public bool hot;
}
