namespace Plotvale.Scripts.Properties.Business;

/// <summary>
/// Renting takes half of a property's management capacity, truncated; a property that needs any capacity
/// never comes out as needing none (a need of 1 stays 1), or the windows would promise a free rent.
/// </summary>
public static class RentCapacity
{
    public static int Half(int required) => required <= 0 ? 0 : Math.Max(1, required / 2);
}
