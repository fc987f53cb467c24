namespace Plotvale.Scripts.Backend.Repositories.Contracts;

/// <summary>An invitation of a friend: the referral invited, the referred joined. Read by member name.</summary>
[Serializable]
public class InvitationDto
{
    public string _id = "";
    public UserInfo? referral;
    public UserInfo? referred;
    public bool viewed;

    [Serializable]
    public class UserInfo
    {
        public string _id = "";
        public string nickName = "";
        public string fbId = "";
    }
}
