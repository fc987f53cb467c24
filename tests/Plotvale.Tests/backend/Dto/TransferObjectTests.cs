/*
 * Pins how backend JSON maps onto the transfer records: which key feeds which member, what an
 * absent key leaves behind, and what happens when a value has the wrong shape. Tests pass literal
 * JSON through Read, which deserializes with the project's JsonSerializationOption, and then
 * assert on the members. The option writes to the test's own capturing logger, so a quiet read can
 * be told from a logged failure.
 */
using System.Text.Json;
using Plotvale.Scripts.Backend.Api.SerializationOptions;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Branches;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Tests.Support;
using Plotvale.Testing;

namespace Plotvale.Tests.Backend.Dto;

[Collection(PureTests.Name)]
public sealed class TransferObjectTests
{
    private readonly CapturingLogger _logger = new();

    /// <summary>
    /// A failed read returns null after logging, and the ! hides that from the compiler. A broken
    /// JSON text therefore shows up later, as a null reference in the calling test.
    /// </summary>
    private T Read<T>(string json) => new JsonSerializationOption(_logger).Deserialize<T>(json)!;

    [Fact]
    public void An_empty_user_has_null_texts_except_an_empty_wallet()
    {
        var user = Read<GameUserDto>("{}");

        Assert.Null(user.ID);
        Assert.Null(user.NickName);
        Assert.Null(user.Chains);
        Assert.Equal("", user.Wallet);
        // A record built without any JSON has the same empty wallet, so the default belongs to the
        // record and not to the reader.
        Assert.Equal("", new GameUserDto().Wallet);
        Assert.Empty(_logger.Lines);
    }

    [Fact]
    public void A_user_reads_its_keys_including_nested_records_and_ignores_unknown_ones()
    {
        var user = Read<GameUserDto>("""
            {"_id":"u1","nickName":"Ana","fbId":"fb9","softCurrency":12.5,"level":3,"lang":"es","unknown":{"x":[1]},
             "chains":[{"name":"Banks","categories":[{"_id":"c1","count":2}]}],
             "chainsHourlyIncomeByCategory":[{"_id":"c1","chainHourlyIncome":4.5,"propertiesCount":2}],
             "secondRandomEvent":{"state":"Init","position":["40.1","-3.2"]},
             "credits":[{"property":"p1","paidDues":2}],"vehicles":[{"type":"Drone","cooldown":1.5}],
             "wallet":"0xabc","unlockedProfilePhotoIndexes":[1,4]}
            """);

        // Several keys differ from their members: "_id" fills ID, "fbId" fills FacebookID and
        // "lang" fills Language.
        Assert.Equal(("u1", "Ana", "fb9", 12.5, 3, "es", "0xabc"),
            (user.ID, user.NickName, user.FacebookID, user.SoftCurrency, user.Level, user.Language, user.Wallet));
        Assert.Equal("c1", user.Chains![0].categories![0]._id);
        Assert.Equal(2, user.Chains[0].categories![0].count);
        Assert.Equal(4.5, user.chainsByCategory![0].ChainHourlyIncome);
        // Positions stay as text at this stage; turning them into numbers is the mapper's work.
        Assert.Equal(["40.1", "-3.2"], user.SecondRandomEvent!.Position!);
        Assert.Equal(2, user.Credits![0].PaidDues);
        Assert.Equal(1.5f, user.Vehicles![0].Cooldown);
        Assert.Equal([1, 4], user.UnlockedProfilePhotoIndexes!);
    }

    /// <summary>
    /// A missing key and an explicit null both read as null, while a sent 0 stays 0, so a zero
    /// price can be told from no price. The key is "price" although the member is NftValesValue.
    /// </summary>
    [Theory]
    [InlineData("""{"_id":"p"}""", null)]
    [InlineData("""{"_id":"p","price":null}""", null)]
    [InlineData("""{"_id":"p","price":0}""", 0d)]
    [InlineData("""{"_id":"p","price":2.5}""", 2.5d)]
    public void A_token_price_is_absent_unless_sent(string json, double? price) =>
        Assert.Equal(price, Read<PropertyDto>(json).NftValesValue);

    [Fact]
    public void Owner_and_renter_are_ids_in_one_form_and_cards_in_the_other()
    {
        const string json = """
            {"_id":"p1","owner":"u1","renter":null,"point":[-3.7,40.4],"rentValue":900,"location":{"city":"Madrid"},
             "upgrades":[{"state":"Finished","_id":"g1","propertyItem":"i1"}]}
            """;
        const string populated = """
            {"_id":"p1","owner":{"_id":"u1","nickName":"Ana","level":7},"renter":{"_id":"u2","countryCode":"ES"}}
            """;

        var plain = Read<PropertyDto>(json);
        var cards = Read<PopulatedPropertyDto>(populated);

        Assert.Equal(("u1", (string?)null), (plain.OwnerId, plain.RenterId));
        // The names cross over: "point" fills Location, while "location" fills FullAddress.
        // Likewise "rentValue" ends up in Value.
        Assert.Equal([-3.7, 40.4], plain.Location!);
        Assert.Equal((900, "Madrid", "i1"), (plain.Value, plain.FullAddress!.City, plain.Upgrades![0].PropertyItemId));
        Assert.Equal(("Ana", 7, "ES"), (cards.Owner!.NickName, cards.Owner.Level, cards.Renter!.CountryCode));

        // An id where a card belongs does not fit the record: logged, no record.
        Assert.Null(new JsonSerializationOption(_logger).Deserialize<PopulatedPropertyDto>(json));
        // One logger serves all three reads, so a single message also shows that the two matching
        // reads logged no conversion error.
        Assert.Single(_logger.Messages("Json Conversion"));
    }

    [Fact]
    public void A_business_card_takes_its_name_from_lower_case_nickname_and_keeps_raw_chain_income()
    {
        var card = Read<BussinessCardDto>("""
            {"_id":"u1","nickname":"low","nickName":"camel","sections":[{"state":"done","section":"s1","missionsCompleted":3}],
             "chainsHourlyIncomeByCategory":{"any":[1,2]}}
            """);

        // Both spellings are sent with different values, so the result shows which key the card is
        // bound to.
        Assert.Equal("low", card.NickName);
        Assert.Equal(3, card.Sections![0].MissionsCompleted);
        // The income is kept as a raw JSON element, so an object holding an array is accepted here
        // without a matching type.
        Assert.Equal(JsonValueKind.Object, card.ChainsHourlyIncomeByCategory!.Value.ValueKind);
        // The mini card gives "camel" for the same two keys. The two records bind to different
        // spellings, and key matching has to stay case-sensitive for both to work.
        Assert.Equal("camel", Read<MiniUserBusinessCardDto>("""{"nickname":"low","nickName":"camel"}""").NickName);
    }

    [Fact]
    public void A_branch_reads_its_capacities_and_upgrades()
    {
        var branch = Read<BranchDto[]>("""
            [{"_id":"b1","owner":"u1","state":"UnderConstruction","totalAdminCap":10,"consumedAdminCap":4,"hourlyIncome":2.25,
              "upgrades":[{"_id":"g","branchItem":"bi","state":"finished"}],"propertiesCount":3}]
            """)[0];

        Assert.Equal(("b1", "u1", 10, 4, 2.25, 3), (branch.ID, branch.OwnerID, branch.TotalAdminCap, branch.ConsumedAdminCap, branch.HourlyIncome, branch.PropertiesCount));
        Assert.Equal("bi", branch.Upgrades![0].BranchItem);
    }
}
