/*
 * Carries one level-up's values from the presenter to the view in a single call; the two flags say
 * whether the category and referral fields are to be shown.
 */
using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Windows.LevelUp;

public sealed class LevelUpViewData
{
    public int PlayerLevel { get; set; }
    public Sprite? HeadquartersSprite { get; set; }
    public bool UnlockedCategory { get; set; }
    public Sprite? CategorySprite { get; set; }
    public string CategoryName { get; set; } = "";
    public bool HasReferral { get; set; }
    public string ReferralNickname { get; set; } = "";
    public Sprite? ReferralSprite { get; set; }
}
