namespace Plotvale.Scripts.Models;

/// <summary>The player's long random event as the backend last reported it.</summary>
[Serializable]
public class RandomEvent
{
    public string state = "";
    public string expirationDate = "";
    public string flightExpirationDate = "";
    public string boxExpirationDate = "";
    public float[] position = [];
    public bool rewarded;
}
