using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Styles;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>
/// A prize wheel standing on the map: tappable once, from within <see cref="ACTIVATION_RADIUS"/> of the player's
/// point, whatever its height; its ring shows whether the player stands close enough.
/// </summary>
public sealed class WheelDropObject : MapFloater
{
    public const float ACTIVATION_RADIUS = 50f;

    public bool hit;
    public UiEvent OnWheelClicked { get; } = new();

    public bool InRange { get; private set; }

    public bool IsInRange() => IsPlayerWithin(ACTIVATION_RADIUS);

    protected override void Update()
    {
        InRange = IsInRange();
        if (marker?.Billboard is { } billboard)
        {
            // Green ring within reach, grey with the distance to walk beyond it.
            billboard.Backing = InRange ? Palette.SoftCurrency : Palette.Muted;
            billboard.Caption = InRange ? null : ((int)ACTIVATION_RADIUS).ToString(System.Globalization.CultureInfo.InvariantCulture) + " m";
        }
    }

    public void OnPressed()
    {
        if (hit || !IsInRange())
            return;
        hit = true;
        OnWheelClicked.Invoke();
    }
}
