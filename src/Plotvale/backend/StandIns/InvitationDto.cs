namespace Plotvale.Scripts.Backend.Repositories.Contracts;

/// <summary>Stand-in until the accounts work lands: an accepted invitation pushed over the web socket.</summary>
[Serializable]
public class InvitationDto
{
    public string id = "";
    public InvitedUserDto? referred;
}

/// <summary>Stand-in: the invited player inside an <see cref="InvitationDto"/>.</summary>
[Serializable]
public class InvitedUserDto
{
    public string nickName = "";
}
