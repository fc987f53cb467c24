using System.Numerics;
using Plotvale.Engine;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>The older settings button: it shows and hides like the newer one and opens a window asset.</summary>
public sealed class SettingsBubbleButtonView : SettingsBubbleButtonBase
{
    public GameObject? homeButton;

    public WindowAsset? windowToOpen;

    private Vector3 _endPosition;

    public Vector3 EndPosition => _endPosition;

    protected override void Awake()
    {
        base.Awake();
        if (manager is null)
        {
            Log.Error("The settings button has no bubble menu manager", this);
            return;
        }
        try
        {
            _presenter = new SettingsButtonBubbleButtonPresenter(this, homeButton?.GetComponent<IBubbleButtonView>(), manager, windowToOpen);
        }
        catch (ArgumentNullException)
        {
            // Logged by the subscription; this button is left without a presenter.
        }
    }

    // Kept but never flown to: the button stays where the scene put it.
    public override void SetEndPosition(Vector3 endPosition) => _endPosition = endPosition;
}
