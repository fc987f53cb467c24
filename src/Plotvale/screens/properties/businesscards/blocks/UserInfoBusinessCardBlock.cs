/*
 * Hands the stored user id to the stored callback when the button is clicked. One listener serves
 * each later user, since it reads both fields on the click.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>Opens the headquarters of a player.</summary>
public sealed class UserInfoBusinessCardBlock : Behaviour
{
    public Button? button;

    private string _id = "";
    private Action<string>? _action;

    protected override void Awake() => button?.OnClick.AddListener(() => _action?.Invoke(_id));

    public void SetUserInfoAction(string userId, Action<string>? action)
    {
        _id = userId;
        _action = action;
    }
}
