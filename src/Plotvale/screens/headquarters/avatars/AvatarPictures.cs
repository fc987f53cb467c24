using Plotvale.Engine;
using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Headquarters.Avatars;

/// <summary>The pictures of one avatar or background option.</summary>
public sealed class AvatarPictures
{
    public Sprite? sprite;
    public Sprite? lockedSprite;
    public Sprite? thumbnail;

    /// <summary>Top and bottom of the card's gradient.</summary>
    public Color[] color = [Color.white, Color.white];
}
