namespace Plotvale.Scripts.Login;

public readonly record struct WorldPosition(double Latitude, double Longitude);
