namespace Plotvale.Scripts.Models;

/// <summary>A whole ranking of the older screens; <see cref="global"/> is false for the friends ranking.</summary>
public sealed class Ranking
{
    public bool global;
    public RankedUser?[] users = [];

    /// <summary>The position of that player, 0 when absent; a later entry wins over an earlier one.</summary>
    public int GetUserRank(string id)
    {
        var position = 0;
        foreach (var entry in users)
        {
            if (entry?.User?._id == id)
                position = entry.Position;
        }
        return position;
    }
}
