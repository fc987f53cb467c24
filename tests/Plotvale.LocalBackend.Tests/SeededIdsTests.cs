namespace Plotvale.LocalBackend.Tests;

// Seeded ids are process-wide: no other backend may draw from the sequence while these run.
[CollectionDefinition(nameof(SeededIdsTests), DisableParallelization = true)]
public sealed class SeededIdsCollection;

[Collection(nameof(SeededIdsTests))]
public sealed class SeededIdsTests
{
    [Fact]
    public async Task A_seed_repeats_a_new_world_and_ends_with_its_server()
    {
        var seeded = new[] { await FirstGuestAsync(seed: 5), await FirstGuestAsync(seed: 5) };
        var unseeded = new[] { await FirstGuestAsync(seed: null), await FirstGuestAsync(seed: null) };

        Assert.Equal(seeded[0], seeded[1]);
        Assert.NotEqual(unseeded[0], unseeded[1]);
        Assert.DoesNotContain(seeded[0], unseeded);
    }

    // The guest's id and the name made from it.
    private static async Task<(string Id, string Name)> FirstGuestAsync(ulong? seed)
    {
        await using var backend = await TestBackend.StartAsync(o => o.IdSeed = seed);
        var profile = await backend.GetJsonAsync(backend.Server.GameUrl + "/users/profile", await backend.CreateGuestAsync());
        return (profile.GetProperty("_id").GetString()!, profile.GetProperty("nickName").GetString()!);
    }
}
