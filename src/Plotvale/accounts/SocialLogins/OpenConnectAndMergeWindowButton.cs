using Plotvale.Engine;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.SocialLogins.Presenters;
using Plotvale.Scripts.UI.WindowButtons;

namespace Plotvale.Scripts.UI.Buttons;

/// <summary>Opens the social sign-in window with a merge presenter; hidden for a player already connected when it shows.</summary>
public sealed class OpenConnectAndMergeWindowButton : OpenWindowAssetButton
{
    protected override void OnEnable()
    {
        base.OnEnable();
        if (GameData.HasSocialConnection())
            GameObject.SetActive(false);
    }

    public override void OnClick() => OpenPrefab();

    public void OpenPrefab() => Open(new SocialLoginMergePresenter());

    internal void Open(SocialLoginPresenter presenter)
    {
        if (windowToOpen is null || window is null)
            return;
        if (closeCurrentWindow)
            window.CloseThenOpenWindow(windowToOpen, presenter);
        else
            window.OpenWindowAsset(windowToOpen, presenter);
    }
}
