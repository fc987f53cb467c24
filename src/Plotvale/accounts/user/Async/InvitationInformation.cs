using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Repositories.Contracts;

namespace Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Multiple;

/// <summary>One unseen invitation as the reward list shows it.</summary>
public class InvitationInformation
{
    public string InvitationId { get; set; } = "";

    public string NickName { get; set; } = "";

    public Sprite? ProfileSprite { get; set; }

    /// <summary>The invitations not yet viewed, in server order, each with its friend's picture, fetched one after another.</summary>
    public static async Task<List<InvitationInformation>> UnseenAsync(IEnumerable<InvitationDto> invitations, Func<string, Task<Sprite>> picture)
    {
        var list = new List<InvitationInformation>();
        foreach (var invitation in invitations.Where(i => !i.viewed).ToList())
        {
            list.Add(new InvitationInformation
            {
                InvitationId = invitation._id,
                NickName = invitation.referred?.nickName ?? "",
                ProfileSprite = await picture(invitation.referred?.fbId ?? ""),
            });
        }
        return list;
    }
}
