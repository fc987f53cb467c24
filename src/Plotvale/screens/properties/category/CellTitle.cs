using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Upgrades;

namespace Plotvale.Scripts.Properties.Category;

/// <summary>A section title among upgrade slots that moves down to the slot whose lock changed, when that slot is below it.</summary>
public sealed class CellTitle : Behaviour
{
    public Text? TextTitle;

    private bool _listening;

    public void Init(string title)
    {
        if (TextTitle is not null)
            TextTitle.Value = title;
    }

    public void UpdateWithSiblings()
    {
        if (_listening)
            return;
        UpgradeSlotEvents.OnLockChanged += OnLockChanged;
        _listening = true;
    }

    protected override void OnDisable()
    {
        if (!_listening)
            return;
        UpgradeSlotEvents.OnLockChanged -= OnLockChanged;
        _listening = false;
    }

    private void OnLockChanged(int siblingIndex)
    {
        if (Transform.GetSiblingIndex() < siblingIndex)
            Transform.SetSiblingIndex(siblingIndex);
    }
}
