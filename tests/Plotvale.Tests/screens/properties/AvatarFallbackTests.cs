/*
 * Checks that a player's avatar and background pictures are looked up by id and that an unknown id
 * falls back to option 0. The theory goes through UserStatusBusinessCardBlock, which reads the
 * catalogue from GameData and writes the sprites to its two images. The last test asks the
 * catalogue directly.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.BusinessCards;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>A player whose avatar or background the catalogue lacks is drawn with option 0.</summary>
public sealed class AvatarFallbackTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly GameData _data;

    public AvatarFallbackTests()
    {
        _data = new GameObject("GameData").AddComponent<GameData>();
        // LocalUser is static, so Dispose sets it back to null to keep this player out of other
        // tests.
        GameData.LocalUser = new GameUser { _id = "me", level = 5 };
    }

    public void Dispose()
    {
        GameData.LocalUser = null;
        _host.Dispose();
    }

    /// <summary>
    /// Every option gets a sprite of its own. The pictures all look alike, so the tests tell them
    /// apart by reference.
    /// </summary>
    private static AvatarOption Option(int id) => new() { Id = id, Option = new AvatarPictures { thumbnail = Picture() } };

    private static Sprite Picture()
    {
        return new Sprite(Texture2D.Create(1, 1, Color.clear));
    }

    /// <summary>
    /// The two pictures fall back independently: avatar 42 becomes 0 while background 2 stays, and
    /// the other way round for background 7. A negative id is treated like any other unknown one.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3, 2)]
    [InlineData(42, 2, 0, 2)]
    [InlineData(3, 7, 3, 0)]
    [InlineData(-1, 99, 0, 0)]
    public void The_status_block_shows_the_players_pictures_or_option_zero(int avatar, int background, int shownAvatar, int shownBackground)
    {
        // Option 0 is not first in the list, so the fallback is by id, not position.
        var catalogue = new ScriptableAvatar { coinbertsAvatars = [Option(3), Option(0)], backgroundAvatars = [Option(2), Option(0)] };
        _data.avatars = catalogue;
        var block = new GameObject("Renter").AddComponent<UserStatusBusinessCardBlock>();
        // The block writes into these images, so both are attached before SetUserData runs.
        block.avatarCoinbertIcon = new GameObject("Avatar", block.GameObject.Transform).AddComponent<Image>();
        block.avatarBackgroundIcon = new GameObject("Background", block.GameObject.Transform).AddComponent<Image>();

        block.SetUserData(new MiniUserBusinessCard { UserId = "other", NickName = "Ana", ProfilePhotoIndex = avatar, BackgroundPhotoIndex = background },
            1, null, isNft: false, walletId: null);

        Assert.Same(catalogue.coinbertsAvatars.Single(o => o.Id == shownAvatar).Option.thumbnail, block.avatarCoinbertIcon.Sprite);
        Assert.Same(catalogue.backgroundAvatars.Single(o => o.Id == shownBackground).Option.thumbnail, block.avatarBackgroundIcon.Sprite);
    }

    [Fact]
    public void A_catalogue_without_option_zero_has_nothing_to_fall_back_to()
    {
        var catalogue = new ScriptableAvatar { coinbertsAvatars = [Option(3)], backgroundAvatars = [] };

        // Neither 42 nor 0 is in the list, so the lookup answers null instead of throwing or
        // taking option 3. The empty background list behaves the same, even when asked for 0
        // itself.
        Assert.Null(catalogue.GetCoinbertById(42));
        Assert.Null(catalogue.GetBackgroundById(0));
    }
}
