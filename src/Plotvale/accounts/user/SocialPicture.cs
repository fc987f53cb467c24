using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;

namespace Plotvale.Scripts.Backend.Api;

/// <summary>Waiting for the social SDK's picture of a player, frame by frame and not for ever.</summary>
public static class SocialPicture
{
    /// <summary>The wait ends here, with the default picture.</summary>
    public static readonly TimeSpan WaitLimit = TimeSpan.FromSeconds(10);

    public static async Task<Sprite> WaitAsync(string facebookId)
    {
        Sprite? picture = null;
        UserApiCoroutine.RequestPicture(facebookId ?? "", sprite => picture = sprite);
        var waited = 0.0;
        while (picture is null && waited < WaitLimit.TotalSeconds)
        {
            await Frame.Next();
            waited += Time.UnscaledDeltaTime;
        }
        return picture ?? DefaultUserPicture.Sprite;
    }
}
