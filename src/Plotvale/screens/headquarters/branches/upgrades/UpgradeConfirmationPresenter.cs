namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>Asks once before a branch item is bought.</summary>
public sealed class UpgradeConfirmationPresenter(UpgradeInfo info) : IUpgradeConfirmationPresenter
{
    public UpgradeInfo Info { get; } = info;

    public void Answer(bool yes) => Info.Answer(yes);
}
