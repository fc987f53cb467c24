/*
 * Turns a click on the confirm button into QuitClicked, which a presenter handles; destroying the
 * view drops its subscribers.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Back;

public sealed class CloseAppWindowView : Behaviour, ICloseAppWindowView
{
    public Button? confirmCloseButton;

    public event EventHandler? QuitClicked;

    protected override void Start() => confirmCloseButton?.OnClick.AddListener(() => QuitClicked?.Invoke(this, EventArgs.Empty));

    protected override void OnDestroy() => QuitClicked = null;
}
