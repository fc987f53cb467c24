using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Panels;

/// <summary>The credits section of the older shop panel: the slots in use against the maximum, one cell per slot.</summary>
public sealed class CreditsUI : Behaviour
{
    public Text? creditCountLabel;
    public CellCredit[] creditCells = [];

    /// <summary>Fills the section from the credits the game data holds, for the window that hosts it.</summary>
    public void UpdateUI(IWindow windowController)
    {
        var credits = GameData.Instance?.Credits ?? [];
        if (creditCountLabel is not null)
            creditCountLabel.Value = credits.Length.ToString(CultureInfo.CurrentCulture) + "/" + (GameData.Instance?.MAX_CREDITS_COUNT ?? 3).ToString(CultureInfo.CurrentCulture);
        for (var i = 0; i < creditCells.Length; i++)
        {
            if (i < credits.Length)
                creditCells[i].Init(credits[i], windowController);
            else
                creditCells[i].InitEmpty(windowController);
        }
    }
}
