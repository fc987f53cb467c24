using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Game;

/// <summary>
/// Where the game data gets the player's picture. Seam until the frame-stepped user repository lands;
/// that repository implements it and the scene hands it to <see cref="GameData.UserPictures"/>.
/// </summary>
public interface IUserPictureSource
{
    /// <summary>Fetches the social profile picture of the id and calls back with it (none when there is none).</summary>
    void GetUserPictureByFBId(string fbUserId, Action<Texture2D?> callback);
}
