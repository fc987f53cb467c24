/*
 * Writes the owned truck count in the normal colour and appends the trucks to buy as a rich-text
 * suffix, so one text carries two colours. The counts come either as two numbers or as one string
 * with a comma between them.
 */
using System.Globalization;
using Plotvale.Engine;

namespace Plotvale.Scripts.Trucks;

/// <summary>The truck count, with the trucks to buy added after it in the preview colour.</summary>
public sealed class TotalTruckInformationContainer : TruckInformationContainer
{
    public override void SetText(string newText, bool isPreview)
    {
        if (text is null)
            return;
        text.Color = normalColor;
        if (!isPreview)
        {
            text.Value = newText;
            return;
        }
        // The first comma parts the owned count from the added one: "12,3" becomes 12 followed by
        // a tinted +3.
        var comma = newText.IndexOf(',', StringComparison.Ordinal);
        var (a, b) = comma < 0 ? (newText, "") : (newText[..comma], newText[(comma + 1)..]);
        text.Value = a + Suffix(b);
    }

    public void SetText(int currentNormalTrucks, int newNormalTrucks)
    {
        if (text is null)
            return;
        text.Color = normalColor;
        var current = currentNormalTrucks.ToString(CultureInfo.CurrentCulture);
        text.Value = newNormalTrucks <= 0 ? current : current + Suffix(newNormalTrucks.ToString(CultureInfo.CurrentCulture));
    }

    private string Suffix(string added) => "<color=#" + Hex(previewColor) + ">+" + added + "</color>";

    /// <summary>
    /// Gives RRGGBBAA for the colour tag; a channel of 0.5 makes 127.5, which rounds to 128 and is
    /// written 80.
    /// </summary>
    private static string Hex(Color c) => string.Create(CultureInfo.InvariantCulture,
        $"{Byte(c.r):X2}{Byte(c.g):X2}{Byte(c.b):X2}{Byte(c.a):X2}");

    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
