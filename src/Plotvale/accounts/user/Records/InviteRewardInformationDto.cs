using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Backend.Repositories.Contracts;

/// <summary>What the invite-reward window shows: the invitation, and the nick name and picture of the friend who joined.</summary>
public class InviteRewardInformationDto
{
    public string _id = "";
    public string referralNickName = "";
    public Sprite? referralProfilePicture;
}
