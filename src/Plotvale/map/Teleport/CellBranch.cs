using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.TeleportPopup;

/// <summary>One branch of the teleport lists: its picture, name and level, marked when the map stands on it.</summary>
public sealed class CellBranch : Behaviour
{
    public Image? imageBuilding;
    public Text? textAddress;
    public Text? textLevel;
    public GameObject? selectedIndicator;
    public Branch? branch;
    public Action<Branch>? teleport;

    public void Init(Branch branch, Action<Branch>? teleport)
    {
        ArgumentNullException.ThrowIfNull(branch);
        this.branch = branch;
        this.teleport = teleport;
        if (textAddress is not null)
            textAddress.Value = branch.Name ?? "";
        if (textLevel is not null)
            textLevel.Value = LevelText(branch.Level);
        // Without art for the level the template's own picture stays.
        if (imageBuilding is not null && GameData.Instance?.GetSmallBranchImage(branch.Level) is { } picture)
            imageBuilding.Sprite = picture;
        var anchored = CharacterController.Instance?.FixedLocationBranch?.Id;
        selectedIndicator?.SetActive(anchored is not null && anchored == branch.Id);
    }

    /// <summary>"##" leaves level 0 without a number.</summary>
    public static string LevelText(int level) =>
        LocalizationManager.Instance.GetLocalizedValue("short_level") + " " + level.ToString("##", CultureInfo.CurrentCulture);

    public void ButtonTeleport()
    {
        if (branch is not null)
            teleport?.Invoke(branch);
    }
}
