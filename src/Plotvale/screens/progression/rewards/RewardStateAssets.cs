/*
 * Holds the sprite, colours and switches that RewardItem copies to its parts when it enters the
 * matching state; switches left unset are off.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.UI.Miscellaneous.Missions;

/// <summary>The look of a reward item in one state.</summary>
public struct RewardStateAssets
{
    public RewardState state;
    public Sprite? backgroudSprite;
    public Color backgroundColor;
    public bool disabledIcon;
    public Color textColor;
    public bool bonusText;
    public bool backgroundGlow;
    public bool outerGlow;
    public bool Fx_Glow;
    public bool fx_ItemSparks;
}
