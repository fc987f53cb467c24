using System.Numerics;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>
/// The settings buttons stay where the scene puts them: no flight, no animation guard; they only show and
/// hide with the home button and never glow.
/// </summary>
public abstract class SettingsBubbleButtonBase : BubbleButtonView
{
    public UIBubbleMenuManager? manager;
    public Image? image;
    public Button? button;
    protected BubbleButtonPresenter? _presenter;

    public BubbleButtonPresenter? Presenter => _presenter;

    protected override void Awake()
    {
        base.Awake();
        button?.OnClick.AddListener(OnClick);
    }

    public void OnClick()
    {
        _presenter?.OnClick();
        lockedFeature?.TryUnlockFeature();
    }

    public override void HandleOpen() => RaiseOpening();

    public override void HandleClose() => RaiseClosing();

    public override void DisplayOnScreen()
    {
        if (image is not null)
            image.Enabled = true;
        ToggleCanvasGroup(true);
    }

    public override void HideFromScreen()
    {
        if (image is not null)
            image.Enabled = false;
        ToggleCanvasGroup(false);
    }

    public override void OnManagerClosing() => HideFromScreen();

    public override bool IsGlowing() => false;

    public override void SetEndPosition(Vector3 endPosition)
    {
    }
}
