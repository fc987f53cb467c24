/*
 * Describes what the details presenter writes to, and the event that ends its use.
 */
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Missions.Extras.ExtraInformation;

public interface IExtraInformationMissionBlockView
{
    void Show();

    void Hide();

    Image? Image { get; }

    string MissionText { get; set; }

    event EventHandler? Destroying;
}
