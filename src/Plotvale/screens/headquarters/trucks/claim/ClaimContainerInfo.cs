/*
 * Writes one row's value text and tints the Image on the same object; a missing text or Image is
 * skipped, so either call then changes nothing.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Trucks.Claim;

/// <summary>A labelled value row of the claim window.</summary>
public sealed class ClaimContainerInfo : Behaviour
{
    public Text? textValue;

    public void SetTextValue(string value)
    {
        if (textValue is not null)
            textValue.Value = value;
    }

    public void SetColor(Color color)
    {
        if (GetComponent<Image>() is { } image)
            image.Color = color;
    }
}
