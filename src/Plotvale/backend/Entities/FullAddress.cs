/*
 * Holds the address Property exposes, with the same members as FullAddressDto but no JSON keys, so
 * entity readers stay apart from the wire form.
 */
namespace Plotvale.Scripts.Backend.Entities;

public class FullAddress
{
    public string? Address { get; set; }
    public string? CrossStreet { get; set; }
    public string? PostalCode { get; set; }
    public string? City { get; set; }
    public string? State { get; set; }
    public string? Country { get; set; }
    public string? CountryCode { get; set; }
}
