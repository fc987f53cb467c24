/*
 * Holds an on/off state, keeps it in step with an optional group and fades a graphic to match.
 * Taps and code both end in Set, which lets the group settle the state before the graphic and the
 * listeners are told. Enabling joins the group and disabling leaves it, so a disabled toggle takes
 * no part in the group's choice.
 */
namespace Plotvale.Engine.UI;

public enum ToggleTransition
{
    None,
    Fade,
}

/// <summary>An on/off control: a tap flips it, its <see cref="Graphic"/> (a checkmark) shows while on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private const float FadeDuration = 0.1f;

    private bool _isOn;
    private ToggleGroup? _group;
    /// <summary>
    /// The group that lists this toggle now; it differs from _group while the toggle is disabled.
    /// </summary>
    private ToggleGroup? _registeredWith;
    private Graphic? _graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            PlayEffect(instant: true);
        }
    }

    public ToggleTransition ToggleTransition { get; set; } = ToggleTransition.Fade;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, sendCallback: true);
    }

    /// <summary>At most one toggle of a group is on (exactly one unless the group allows switching off).</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group = value;
            if (IsActiveAndEnabled)
                JoinGroup(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, sendCallback: false);

    protected override void OnEnable()
    {
        base.OnEnable();
        JoinGroup(_group);
        PlayEffect(instant: true);
    }

    protected override void OnDisable()
    {
        JoinGroup(null);
        base.OnDisable();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        IsOn = !IsOn;
    }

    private void JoinGroup(ToggleGroup? group)
    {
        if (_registeredWith == group)
            return;
        _registeredWith?.UnregisterToggle(this);
        _registeredWith = group;
        if (group is null)
            return;
        // Joining while on turns the other members off, so the latest to join wins.
        group.RegisterToggle(this);
        if (_isOn && group.IsActiveAndEnabled)
            group.NotifyToggleOn(this);
    }

    private void Set(bool value, bool sendCallback)
    {
        if (_isOn == value)
            return;
        // Stored before the group is asked: the others, on switching off, must find this one on,
        // or the last of them would turn itself back on.
        _isOn = value;
        var group = _registeredWith;
        if (group is not null && group.IsActiveAndEnabled && IsActiveAndEnabled)
        {
            // A group without switch-off keeps this one on when it is the last one on.
            if (_isOn || (!group.AnyTogglesOn() && !group.AllowSwitchOff))
            {
                // A refused switch-off ends here: the state returns to true, and listeners are
                // still called, with true.
                _isOn = true;
                group.NotifyToggleOn(this, sendCallback);
            }
        }
        PlayEffect(ToggleTransition == ToggleTransition.None);
        if (sendCallback)
            OnValueChanged.Invoke(_isOn);
    }

    private void PlayEffect(bool instant)
    {
        if (_graphic is null || _graphic.IsDestroyed)
            return;
        // Ignoring the time scale lets the fade finish while game time is stopped.
        _graphic.CrossFadeAlpha(_isOn ? 1f : 0f, instant ? 0f : FadeDuration, ignoreTimeScale: true);
    }
}
