/*
 * Draws one filled tier-3 NFT business card in a headless 540 by 960 host and checks the picture
 * itself, not only the card's fields. The constructor fills the game data the card reads,
 * including the static local user, and Dispose clears it. The single test shows the front, flips
 * the card, then shows the back. Each face must have no missing art or words, is saved as a
 * screenshot, and must hold enough gold pixels.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>A filled business card drawn off screen, both faces.</summary>
public sealed class BusinessCardSnapshotTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Width = 540, Height = 960 });
    private readonly EnglishTexts _texts = new();

    public BusinessCardSnapshotTests()
    {
        var data = new GameObject("GameData").AddComponent<GameData>();
        data.categoryAssetsProvider = CategoryArt.CreateProvider();
        var face = IconLibrary.Shared.GetSprite("tabler/user", 96, Palette.Primary);
        // One option with Id 0 serves as both the character and the background list, so avatar
        // lookups for that id find a picture.
        var option = new AvatarOption { Id = 0, Option = new AvatarPictures { thumbnail = face } };
        data.avatars = new ScriptableAvatar { coinbertsAvatars = [option], backgroundAvatars = [option] };
        GameData.LocalUser = new GameUser { _id = "me", level = 5 };
    }

    public void Dispose()
    {
        // The local user is static, so it would outlive this instance and reach the next test if
        // it were not cleared.
        GameData.LocalUser = null;
        _texts.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_business_card_draws_every_piece_on_both_faces()
    {
        var property = new Property(new PopulatedPropertyDto
        {
            Id = "p1", Name = "Corner Bakery", CategoryId = "category_bank", Level = 2, Value = 125000, HourlyIncome = 310.75,
            RequestedAdminCap = 6, Tier = 3, CountryCode = "es", NftValesValue = 12d, Maintenance = 0.72f, RepairCost = 35,
            Owner = new MiniUserBusinessCardDto { UserId = "ana", NickName = "Ana" }, Renter = new MiniUserBusinessCardDto { UserId = "me", NickName = "Me" },
            RoyaltyRenter = 0.4,
        });
        var categories = InterfaceFake<ICategoryService>.Create(new() { [nameof(ICategoryService.GetRequiredLevel)] = _ => (int?)2 });
        var card = BusinessCardTemplates.Business.Instantiate(Canvas.Create().Transform);
        card.SetCardInformation(new BusinessCardInformation(property, null, null, null, null, categories));
        _host.StepFrames(2);

        var flipper = card.baseBusinessCardBlock!.cardFlipper!;
        AssertNothingMissing(flipper.frontContainer!);
        ScreenShots.Save(_host, "business-card-front.png");
        Assert.True(GoldPixels() > 500, "the gold frame of a tier-3 NFT");

        card.Flip();
        // Twenty frames let the turn finish; the next line needs the front container to be
        // switched off already.
        _host.StepFrames(20);
        Assert.False(flipper.frontContainer!.ActiveSelf);
        AssertNothingMissing(flipper.backContainer!);
        ScreenShots.Save(_host, "business-card-back.png");
        Assert.True(GoldPixels() > 500, "the gold back of a tier-3 NFT");
    }

    /// <summary>Every shown picture has its art and every shown text its words.</summary>
    private static void AssertNothingMissing(GameObject face)
    {
        Assert.True(face.ActiveInHierarchy);
        // A missing sprite counts only on a pure white image, so a tinted image without a sprite
        // passes as a plain block of colour. Names are selected so that a failure lists the
        // objects at fault.
        var pictures = face.GetComponentsInChildren<Image>(includeInactive: false)
            .Where(i => i.Sprite is null && i.Color == Color.white).Select(i => i.GameObject.Name);
        Assert.Empty(pictures);
        var texts = face.GetComponentsInChildren<Text>(includeInactive: false)
            .Where(t => string.IsNullOrWhiteSpace(t.Value)).Select(t => t.GameObject.Name);
        Assert.Empty(texts);
    }

    private int GoldPixels()
    {
        var gold = Palette.AccentGold;
        var count = 0;
        // The window is centred on the 540 by 960 screen. Every second pixel each way gives 125
        // columns by 180 rows, 22,500 samples, so the 500 asked for is a little over 2%.
        for (var y = 300; y < 660; y += 2)
        {
            for (var x = 145; x < 395; x += 2)
            {
                var p = _host.GetPixel(x, y);
                // Channels run from 0 to 1, hence the division by 255; blue is given a wider
                // tolerance than red and green.
                if (Math.Abs(p.r - gold.r) < 30 / 255f && Math.Abs(p.g - gold.g) < 30 / 255f && Math.Abs(p.b - gold.b) < 40 / 255f)
                    count++;
            }
        }
        return count;
    }
}
