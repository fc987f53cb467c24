/// <summary>The player's chain in one category: how many properties and what they earn per hour.</summary>
[Serializable]
public class ChainByCategory
{
    public int propertiesCount;
    public double chainHourlyIncome;
    public string id = "";
}
