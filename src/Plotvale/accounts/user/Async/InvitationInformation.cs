using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Multiple;

/// <summary>One unseen invitation as the reward list shows it.</summary>
public class InvitationInformation
{
    public string InvitationId { get; set; } = "";

    public string NickName { get; set; } = "";

    public Sprite? ProfileSprite { get; set; }
}
