/*
 * Checks the lookups on a user record built in memory: chains by category id, and unlocked
 * pictures by index. Neither kind fails on a list that was not set.
 */
using Plotvale.Scripts.Models;
using Plotvale.Testing;

namespace Plotvale.Tests.Core.Models;

[Collection(PureTests.Name)]
public sealed class GameUserTests
{
    [Fact]
    public void Chain_lookup_returns_the_record_or_an_unstored_zero_record()
    {
        var bank = new ChainByCategory { id = "bank", chainHourlyIncome = 12.5, propertiesCount = 3 };
        var user = new GameUser { chainsByCategory = [bank] };

        Assert.Same(bank, user.GetChainFromCategory("bank"));

        // An unknown id gives a record with that id and zero figures, and the list keeps its
        // single entry, so asking does not change the user.
        var hotel = user.GetChainFromCategory("hotel");
        Assert.Equal(("hotel", 0d, 0), (hotel.id, hotel.chainHourlyIncome, hotel.propertiesCount));
        Assert.Single(user.chainsByCategory);
        Assert.Equal("bar", new GameUser().GetChainFromCategory("bar").id);
    }

    [Fact]
    public void Unlocked_pictures_are_read_from_their_lists_and_a_missing_list_means_locked()
    {
        // Index 4 is in the first list and 2 in the second, so reading the wrong list would fail.
        var user = new GameUser { unlockedProfilePhotoIndexes = [0, 4], unlockedBackgroundPhotoIndexes = [2] };
        Assert.True(user.IsAvatarUnlocked(4));
        Assert.False(user.IsAvatarUnlocked(2));
        Assert.True(user.IsBackgroundUnlocked(2));

        var bare = new GameUser();
        Assert.False(bare.IsAvatarUnlocked(0));
        Assert.False(bare.IsBackgroundUnlocked(0));
    }
}
