/*
 * Tells a player who is not the owner which level the property needs; reaching that level exactly
 * hides the block.
 */
using System.Globalization;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Properties.Business.Blocks;

public sealed class NotEnoughLevelConditionalBusinessBlock : BaseConditionalBusinessBlock
{
    public Text? requiredLevel;

    public override bool ShouldShow() => !PlayerIsOwner && LocalLevel < BusinessData!.RequiredLevel;

    protected override void OnShowBlock()
    {
        // The localized text serves as the format string and receives the level as its argument
        // {0}.
        if (requiredLevel is not null)
            requiredLevel.Value = string.Format(CultureInfo.CurrentCulture,
                LocalizationManager.Instance.GetLocalizedValue("unlockAtHqLvl_color_txt"), BusinessData!.RequiredLevel);
    }
}
