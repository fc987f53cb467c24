namespace Plotvale.Scripts.Headquarters.Avatars;

/// <summary>One option of the catalogue; the base is free for everybody.</summary>
public class AvatarOption
{
    public int Id;
    public AvatarPictures Option = new();

    public virtual bool ShouldDisplay() => true;

    public virtual bool IsUnlocked() => true;

    public virtual string LockedMessage() => string.Empty;
}
