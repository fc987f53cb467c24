/*
 * Exercises the in-memory state of `GameData`: what `Init` copies from a player and in which order
 * it raises events, then currencies, slots, credits, images, vehicles and social connection. Most
 * tests call `Init` with a sample player and change the state through the public methods; the slot
 * and image tests set fields directly. `LocalUser` and two of the events are static and shared
 * between tests, so handlers are removed and earlier values are compared, not assumed.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Core.Game;

public sealed class GameDataStateTests : GameDataFixture
{
    /// <summary>
    /// Calls back before returning, so the picture is already in place when `Init` ends and no
    /// frame has to be stepped.
    /// </summary>
    private sealed class PictureSource(Texture2D picture) : IUserPictureSource
    {
        public List<string> Asked { get; } = [];

        public void GetUserPictureByFBId(string fbUserId, Action<Texture2D?> callback)
        {
            Asked.Add(fbUserId);
            callback(picture);
        }
    }

    private sealed class Refresher : IUserCurrencyRefresher
    {
        public int Calls { get; private set; }

        public void RefreshUserCurrencyDataUI() => Calls++;
    }

    /// <summary>
    /// The blank is disposed on return, but the decoded copy stands on its own and is the caller's
    /// to dispose.
    /// </summary>
    private static Texture2D OnePixel()
    {
        using var blank = Texture2D.Create(1, 1, Color.clear);
        return Texture2D.Decode(blank.EncodeToPng())!;
    }

    /// <summary>
    /// Each call makes a new instance, so a reference comparison can tell which array element was
    /// returned.
    /// </summary>
    private static Sprite Image()
    {
        return new Sprite(Texture2D.Create(1, 1, Color.clear));
    }

    [Fact]
    public void Init_copies_the_player_raises_information_then_replaces_the_local_user_and_asks_for_the_picture()
    {
        using var picture = OnePixel();
        var pictures = new PictureSource(picture);
        Data.UserPictures = pictures;
        var user = Player();
        var order = new List<string>();
        void OnSoft(double v) => order.Add("soft " + v);
        // Records whether the local user is the new one at the moment of the event. The expected
        // `False` proves that information is raised before the user is replaced, so its listeners
        // still see the previous one.
        void OnInformation(GameData d) => order.Add($"information {d.SoftCurrency} {ReferenceEquals(GameData.LocalUser, user)}");
        void OnUser(object? sender, GameUserEventArgs e) => order.Add($"user {ReferenceEquals(sender, Data)} {ReferenceEquals(e.GameUser, user)}");
        Data.softCurrency.OnValueChanged += OnSoft;
        GameData.UpdatedInformation += OnInformation;
        GameData.LocalUserUpdated += OnUser;
        try
        {
            Data.Init(user);
        }
        finally
        {
            // The events are static: without the `finally`, a throwing `Init` would leave these
            // handlers attached for later tests.
            GameData.UpdatedInformation -= OnInformation;
            GameData.LocalUserUpdated -= OnUser;
        }

        Assert.Equal(["soft 1500", "information 1500 False", "user True True"], order);
        Assert.True(Data.Initialized);
        Assert.Equal(("Nadia", "fb-9", "fed-4", "es_ES", "r-1"), (Data.NickName, Data.fbId, Data.FirebaseID, Data.Lang, Data.ReferralUser));
        // The hourly income of 25 is the player's own 20 plus 5 from chains.
        Assert.Equal((12, 3, 15, 25.0, 7), (Data.Level, Data.VaultLevel, Data.VaultPercentage, Data.HourlyIncome, Data.PropertiesCount));
        Assert.Equal(0, Data.BranchCount);
        Assert.Equal("prop-a", Assert.Single(Data.Credits).property);
        Assert.Equal(["fb-9"], pictures.Asked);
        Assert.Same(picture, Data.profilePictureImage);
        // The entities read the local player through the game data once it is registered.
        Assert.Same(user, LocalUserSource.Current?.LocalUser);
    }

    [Fact]
    public void Init_without_a_user_changes_nothing_and_raises_nothing()
    {
        // An earlier test may have left a user in the static property, so the check is that it
        // stays the same, not that it is null.
        var before = GameData.LocalUser;
        var raised = 0;
        void OnInformation(GameData _) => raised++;
        void OnUser(object? s, GameUserEventArgs e) => raised++;
        Data.softCurrency.OnValueChanged += _ => raised++;
        GameData.UpdatedInformation += OnInformation;
        GameData.LocalUserUpdated += OnUser;
        try
        {
            Data.Init(null);
        }
        finally
        {
            GameData.UpdatedInformation -= OnInformation;
            GameData.LocalUserUpdated -= OnUser;
        }

        Assert.Equal(0, raised);
        Assert.False(Data.Initialized);
        Assert.Same(before, GameData.LocalUser);
        Assert.Equal("", Data.NickName);
        Assert.False(File.Exists(GameData.ViewedCategoriesPath));
    }

    [Fact]
    public void Currency_changes_have_no_bounds_and_only_balances_refresh_the_display()
    {
        var refresher = new Refresher();
        // Attached before `Init`, so the final count of four also shows that `Init` asks for no
        // refresh itself.
        Data.CurrencyRefresher = refresher;
        Data.Init(Player());

        Data.ExtractSoftCurrency(2000);
        Data.AddHardCurrency(2.5);
        Data.ExtractHardCurrency(0.5);
        Data.AddSoftCurrency(100);
        Data.AddExperience(10);
        Data.AddVaultLevel(1);
        Data.AddVaultPercentage(-5);

        // Soft currency goes 1500 - 2000 + 100 = -400, with no stop at zero, and hard currency 40
        // + 2.5 - 0.5 = 42. Those four calls are the four refreshes; experience, vault level and
        // vault percentage cause none.
        Assert.Equal((-400.0, 42.0), (Data.SoftCurrency, Data.HardCurrency));
        Assert.Equal((350.0, 4, 10), (Data.experience.Value, Data.VaultLevel, Data.VaultPercentage));
        Assert.Equal(4, refresher.Calls);
    }

    /// <summary>
    /// A limit of three means paid at any level. A limit of two is ambiguous, since the second slot
    /// may come from reaching level 10: at level 9 it must have been paid for, at level 10 it
    /// counts as the level slot. Limits of 1 and 4 give false.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, 30, false)]
    [InlineData(2, 9, true)]
    [InlineData(2, 10, false)]
    [InlineData(3, 1, true)]
    [InlineData(3, 10, true)]
    [InlineData(4, 10, false)]
    public void Paid_slot_is_unlocked_at_three_slots_or_at_two_before_the_level_slot(int activityLimit, int level, bool paid)
    {
        Data.ACTIVITY_LIMIT = activityLimit;
        Data.level.Value = level;

        Assert.Equal(paid, Data.PaidSlotUnlocked());
        Assert.Equal(level >= 10, Data.LevelSlotUnlocked());
    }

    [Fact]
    public void RemoveCredit_drops_every_credit_of_the_property_and_nothing_else()
    {
        Data.Init(Player());
        // Together with the player's own credit the list is now `prop-a`, `prop-b`, `prop-a`, so
        // removal has to go on past the first match.
        Data.AddCredit(new Credit { property = "prop-b" });
        Data.AddCredit(new Credit { property = "prop-a" });

        Data.RemoveCredit("prop-none");
        Assert.Equal(["prop-a", "prop-b", "prop-a"], Data.Credits.Select(c => c.property));

        Data.RemoveCredit("prop-a");
        Assert.Equal(["prop-b"], Data.Credits.Select(c => c.property));
    }

    /// <summary>
    /// The index is the level minus one: level 3 takes index 2, the last of three, while 0 and 4
    /// fall outside and give null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, null)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(4, null)]
    public void Level_images_count_from_one_and_are_none_outside_the_array(int level, int? index)
    {
        Sprite[] images = [Image(), Image(), Image()];
        Data.BranchesImages = images;
        Data.categoryAssetsProvider = new CategoryAssetsProvider
        {
            categoryAssets = [new CategoryAssets { type = CategoryType.BANK, modelByTier = images }],
        };

        var expected = index is null ? null : images[index.Value];
        Assert.Same(expected, Data.GetSmallBranchImage(level));
        Assert.Same(expected, Data.GetCompleteBuildingImage("category_bank", level));
        // Level 1 is in range, so the null comes from the bar having no assets in this provider.
        Assert.Null(Data.GetCompleteBuildingImage("category_bar", 1));
    }

    [Fact]
    public void Vehicles_are_found_and_updated_by_type_a_missing_one_is_logged_and_an_answered_one_is_taken_in()
    {
        var drone = new VehicleData { type = VehicleType.Drone, cooldown = 1, duration = 2, redeployCost = 3 };
        var user = Player();
        user.vehicles = [drone];
        Data.Init(user);
        var deployed = new DateTime(2026, 2, 3, 4, 5, 6, DateTimeKind.Utc);

        // For a type already on record the values are copied into the existing object, so anyone
        // holding `drone` sees the change. For a missing type, as with the satellite below, the
        // passed object itself is stored.
        Data.UpdateVehicleData(new VehicleData { type = VehicleType.Drone, cooldown = 10, duration = 20, redeployCost = 30, lastDeployed = deployed });
        using var errors = new LogCapture(LogLevel.Error);
        // Looked up before it is added, so this one call accounts for the only error in the
        // capture.
        var satellite = Data.Getvehicle(VehicleType.Satellite);
        // The server's answer for a vehicle the record lacked is what the next launch flies on.
        var answered = new VehicleData { type = VehicleType.Satellite, duration = 5 };
        Data.UpdateVehicleData(answered);

        Assert.Same(drone, Data.Getvehicle(VehicleType.Drone));
        Assert.Equal((10f, 20f, 30, deployed), (drone.cooldown, drone.duration, drone.redeployCost, drone.lastDeployed));
        Assert.Null(satellite);
        Assert.Equal(["There is no vehicleData of the typeSatellite"], errors.Messages);
        Assert.Same(answered, Data.Getvehicle(VehicleType.Satellite));
    }

    /// <summary>
    /// Either id is enough on its own, and an empty text counts as no id.
    /// </summary>
    [Theory]
    [InlineData("fed", "", true)]
    [InlineData("", "fb", true)]
    [InlineData("", "", false)]
    public void Social_connection_is_a_federated_or_a_social_id(string federated, string facebook, bool connected)
    {
        var user = Player();
        user.FirebaseID = federated;
        user.fbId = facebook;
        Data.Init(user);

        Assert.Equal(connected, GameData.HasSocialConnection());
    }

    [Fact]
    public void Without_game_data_there_is_no_social_connection_and_rated_us_never_goes_back()
    {
        Data.Init(Player());
        // The flag only moves from false to true; the second call is ignored.
        Data.SetRatedUs(true);
        Data.SetRatedUs(false);
        Assert.True(Data.RatedUs);

        // Destroys at once, so the static lookups below already find no game data and answer false
        // and null instead of using the destroyed object.
        EngineObject.DestroyImmediate(Data.GameObject);
        Assert.False(GameData.HasSocialConnection());
        Assert.Null(LocalUserSource.Current);
    }
}
