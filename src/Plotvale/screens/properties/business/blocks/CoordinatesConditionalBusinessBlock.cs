using System.Globalization;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Business.Blocks;

/// <summary>Where the business stands, longitude first; it shows only when shown on purpose.</summary>
public sealed class CoordinatesConditionalBusinessBlock : BaseConditionalBusinessBlock
{
    public Text? coordinatesText;

    public override bool ShouldShow() => false;

    protected override void OnShowBlock()
    {
        if (coordinatesText is not null)
            coordinatesText.Value = string.Format(CultureInfo.CurrentCulture, "{0},{1}", BusinessData!.Location.Longitude, BusinessData.Location.Latitude);
    }
}
