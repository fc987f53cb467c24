using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>Writes a block's text when the template has one.</summary>
internal static class BlockText
{
    public static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
