/*
 * A coordinate pair, longitude first, written out in the current culture's number format.
 */
using System.Globalization;

namespace Plotvale.Scripts.Properties.Business;

public readonly record struct Location(double Longitude, double Latitude)
{
    public override string ToString() =>
        "Long: " + Longitude.ToString(CultureInfo.CurrentCulture) + " Lat: " + Latitude.ToString(CultureInfo.CurrentCulture);
}
