namespace Plotvale.Scripts.Models;

/// <summary>One step of the experience scale: it starts at <see cref="minExp"/>, the next one at <see cref="maxExp"/>.</summary>
[Serializable]
public class UserLevel
{
    public string _id = "";
    public int level;
    public double minExp;
    public double maxExp;
}
