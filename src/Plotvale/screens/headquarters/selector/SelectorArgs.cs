using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Headquarters.Selector;

/// <summary>An avatar and a background with their catalogue ids, as picked in the selector.</summary>
public sealed class SelectorArgs(Sprite? avatar, Sprite? background, int avatarIndex, int backgroundIndex) : EventArgs
{
    public Sprite? Avatar { get; } = avatar;

    public Sprite? Background { get; } = background;

    public int AvatarIndex { get; } = avatarIndex;

    public int BackgroundIndex { get; } = backgroundIndex;
}
