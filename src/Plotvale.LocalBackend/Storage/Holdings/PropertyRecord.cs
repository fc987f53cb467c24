namespace Plotvale.LocalBackend.Storage.Holdings;

/// <summary>A place of the world as the backend keeps it once it has been shown to someone.</summary>
internal sealed class PropertyRecord
{
    public const double DefaultRenterShare = 0.8;

    public string Id { get; set; } = "";
    public string CategoryId { get; set; } = "";
    public string Name { get; set; } = "";
    public double Latitude { get; set; }
    public double Longitude { get; set; }
    public int Tier { get; set; }
    public int Level { get; set; } = 1;
    public int Value { get; set; }
    public double HourlyIncome { get; set; }
    public int RequestedAdminCap { get; set; }

    /// <summary>What a rented place takes of its branch: half its capacity, at least 1, as the client's business window asks.</summary>
    public int RentedAdminCap => RentedCapacity(RequestedAdminCap);

    public static int RentedCapacity(int requested) => requested <= 0 ? 0 : Math.Max(1, requested / 2);

    /// <summary><see cref="RentedCapacity"/> in SQL, over the column of a property row.</summary>
    public const string RentedCapacitySql = "CASE WHEN requested_admin_cap <= 0 THEN 0 WHEN requested_admin_cap / 2 < 1 THEN 1 ELSE requested_admin_cap / 2 END";

    /// <summary>The renter's hourly share of a property row: all of it on their own place, the royalty share on someone else's.</summary>
    public const string RenterIncomeSql = "CASE WHEN owner = renter THEN hourly_income ELSE hourly_income * royalty_renter END";
    public string? Owner { get; set; }
    public string? Renter { get; set; }
    public string? BranchOwner { get; set; }
    public string? BranchRenter { get; set; }
    public DateTimeOffset LastRepair { get; set; }
    public double RoyaltyRenter { get; set; } = DefaultRenterShare;
    public double RoyaltyOwner { get; set; } = 1 - DefaultRenterShare;
    public double FutureRoyaltyRenter { get; set; } = DefaultRenterShare;
    public bool IsAvailableToRent { get; set; } = true;
    public bool HasActiveCredit { get; set; }

    /// <summary>The client's rule: one hundredth lost per full three hours since the last repair, never below 0.</summary>
    public double Maintenance(DateTimeOffset now)
    {
        var steps = (int)((now - LastRepair).TotalHours / 3);
        return Math.Max(0, 1 - steps / 100.0);
    }

    /// <summary>Value × (1 − maintenance)², the price the client shows.</summary>
    public double RepairCost(DateTimeOffset now)
    {
        var missing = 1 - Maintenance(now);
        return Math.Round(Value * missing * missing, 2);
    }
}
