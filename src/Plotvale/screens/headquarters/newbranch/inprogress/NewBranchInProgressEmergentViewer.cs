using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.NewBranch;

/// <summary>The new branch's name and a live countdown of its construction.</summary>
public sealed class NewBranchInProgressEmergentViewer : Behaviour, INewBranchInProgressEmergentView
{
    public Text? branchNameText;
    public Text? branchRemainingBuildTimeText;
    public WindowBase? window;
    public CountDown? countDown;
    private INewBranchInProgressEmergentPresenter? _presenter;

    public void SetPresenter(INewBranchInProgressEmergentPresenter presenter) => _presenter = presenter;

    public void Setup()
    {
        var branch = _presenter?.GetBranch();
        if (branch is null)
            return;
        countDown = Show(this, branch, branchNameText, branchRemainingBuildTimeText);
    }

    /// <summary>Writes the branch's name and starts the countdown of its construction on the host, both generations alike.</summary>
    public static CountDown Show(Behaviour host, Branch branch, Text? nameText, Text? timeText)
    {
        if (nameText is not null)
            nameText.Value = branch.Name ?? string.Empty;
        var left = BackendDates.TryParseUtc(branch.BuildingEndDate, out var end) ? (int)(end - Clock.UtcNow).TotalSeconds : 0;
        var countDown = new CountDown();
        countDown.OnSecondsChange += seconds =>
        {
            if (timeText is not null)
                timeText.Value = Format(seconds);
        };
        countDown.Seconds = left;
        countDown.StartCountDown(host);
        return countDown;
    }

    /// <summary>"01h 02m 05s"; a construction of more than a day shows its days in front.</summary>
    public static string Format(int seconds)
    {
        var time = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return time.Days > 0
            ? ((float)time.TotalSeconds).ToFormattedDate()
            : string.Format(CultureInfo.InvariantCulture, "{0:D2}h {1:D2}m {2:D2}s", time.Hours, time.Minutes, time.Seconds);
    }

    protected override void OnApplicationFocus(bool focus) => countDown?.OnApplicationFocus(focus);
}
