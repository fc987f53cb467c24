namespace Plotvale.Scripts.Backend.Entities;

/// <summary>The short summary of a player shown on property cards.</summary>
public class MiniUserBusinessCard
{
    public string? UserId { get; set; }
    public string? NickName { get; set; }
    public int Level { get; set; }
    public int ProfilePhotoIndex { get; set; }
    public int BackgroundPhotoIndex { get; set; }
    public string? CountryCode { get; set; }
}
