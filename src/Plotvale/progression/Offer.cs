using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Models;

/// <summary>An offer one player made for another's property.</summary>
public class Offer
{
    public string? ID { get; set; }
    public double Amount { get; set; }
    public string? ExpirationDate { get; set; }
    public MiniUserBusinessCard? Offerer { get; set; }
    public Property? Property { get; set; }
}
