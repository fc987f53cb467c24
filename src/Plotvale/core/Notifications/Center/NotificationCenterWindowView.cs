using Plotvale.Engine;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Tweens;

namespace Plotvale.Scripts.Notifications.Center;

/// <summary>
/// The rows of the notification centre, a line for when there are none, and the hold-to-clear button whose
/// fill grows while it is held.
/// </summary>
public sealed class NotificationCenterWindowView : Behaviour, INotificationCenterWindowView
{
    public const int PressedGroup = 0;
    public const int ClearedGroup = 1;

    public Transform? rows;
    public Template<NotificationCenterRow>? rowTemplate;
    public GameObject? emptyText;
    public HoldButton? clearButton;
    public CustomImageFill? clearFill;
    public TweenAnimatorManager? clearAnimations;

    private readonly List<NotificationCenterRow> _shown = [];

    public IReadOnlyList<NotificationCenterRow> Shown => _shown;

    public event EventHandler? Destroying;

    public void Construct(INotificationCenterWindowPresenter presenter)
    {
        if (clearButton is null)
            return;
        clearButton.OnHold.AddListener(share => clearFill?.SetFill(Math.Min(share, 1f)));
        clearButton.OnPressed.AddListener(() => clearAnimations?.PlayTweenGroup(PressedGroup));
        clearButton.OnHoldReached.AddListener(() =>
        {
            clearAnimations?.PlayTweenGroup(ClearedGroup);
            presenter.Clear();
            // The button may hide before the pointer is lifted, so the fill is emptied here too.
            clearFill?.SetFill(0f);
        });
    }

    public void Show(IReadOnlyList<NotificationCenterEntry> entries)
    {
        foreach (var row in _shown)
            Destroy(row.GameObject);
        _shown.Clear();
        if (rows is not null && rowTemplate is not null)
        {
            foreach (var entry in entries)
            {
                var row = rowTemplate.Instantiate(rows);
                row.Fill(entry);
                _shown.Add(row);
            }
        }
        emptyText?.SetActive(entries.Count == 0);
        clearButton?.GameObject.SetActive(entries.Any(e => e.Clearable));
    }

    protected override void OnDestroy() => Destroying?.Invoke(this, EventArgs.Empty);
}
