/*
 * Shows the player's credits in a set of slots with a count such as 2/3, and passes slot clicks on
 * to whoever listens to the view. Constructor sets the count and fills the slots; CreditCanceled
 * later updates both for one paid-off credit, without needing a new list. The windows a click may
 * lead to are only held here: they arrive through SetWindows and read as null before it.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.Credits;

public sealed class CreditsAvailableWindowView : Behaviour, ICreditsAvailableWindowView
{
    public Text? creditCountLabel;
    public CreditSlot[] creditsSlots = [];
    private CreditsWindows? _windows;
    private int _count;

    public event EventHandler? HowTo;

    public event EventHandler? Tips;

    public event EventHandler<CreditArgs>? CancelCredit;

    public WindowBase? WindowBase => _windows?.WindowBase;

    public WindowTemplate? HowToWindow => _windows?.HowToWindow;

    public WindowTemplate? TipsWindow => _windows?.TipsWindow;

    public WindowTemplate? CancelWindow => _windows?.CancelWindow;

    public void SetWindows(CreditsWindows windows) => _windows = windows;

    public void Constructor(List<CreditInformation> credits)
    {
        _count = credits.Count;
        ShowCount();
        // Slots beyond the list are filled with nulls: with 2 credits and 3 slots, the third gets
        // none. Credits beyond the slots still count in the label but are not shown.
        for (var i = 0; i < creditsSlots.Length; i++)
        {
            var slot = creditsSlots[i];
            if (i < credits.Count)
                slot.Constructor(credits[i].Credit, credits[i].Property);
            else
                slot.Constructor(null, null);
            // Detaching first keeps one subscription per slot when the view is filled again;
            // otherwise one click would be reported twice.
            slot.CancelCredit -= OnSlotCancel;
            slot.Tips -= OnSlotTips;
            slot.HowTo -= OnSlotHowTo;
            slot.CancelCredit += OnSlotCancel;
            slot.Tips += OnSlotTips;
            slot.HowTo += OnSlotHowTo;
        }
    }

    public void CreditCanceled(Credit credit)
    {
        _count = Math.Max(0, _count - 1);
        ShowCount();
        // The slot is found by instance, so the caller must pass the very Credit object the slot
        // holds.
        foreach (var slot in creditsSlots)
            if (ReferenceEquals(slot.Credit, credit))
                slot.CreditCanceled();
    }

    private void ShowCount()
    {
        if (creditCountLabel is not null)
            creditCountLabel.Value = string.Format(CultureInfo.CurrentCulture, "{0}/{1}", _count, GameData.Instance?.MAX_CREDITS_COUNT ?? 3);
    }

    private void OnSlotCancel(object? sender, CreditArgs e) => CancelCredit?.Invoke(this, e);

    private void OnSlotTips(object? sender, EventArgs e) => Tips?.Invoke(this, e);

    private void OnSlotHowTo(object? sender, EventArgs e) => HowTo?.Invoke(this, e);

    protected override void OnDestroy()
    {
        HowTo = null;
        Tips = null;
        CancelCredit = null;
    }
}
