using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Game;

/// <summary>
/// Where the game data gets the player's picture: the frame-stepped user repository, which the splash
/// scene hands to <see cref="GameData.UserPictures"/>.
/// </summary>
public interface IUserPictureSource
{
    /// <summary>Fetches the social profile picture of the id and calls back with it (none when there is none).</summary>
    void GetUserPictureByFBId(string fbUserId, Action<Texture2D?> callback);
}
