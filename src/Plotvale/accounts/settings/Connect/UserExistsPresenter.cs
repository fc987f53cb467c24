using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Settings.Message.UserExists;
using Plotvale.Scripts.SocialLogins;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.GenericWindows;

namespace Plotvale.Scripts.Settings.Message.UserExists;

/// <summary>The message that the social account already holds a game of its own.</summary>
public sealed class UserExistsPresenter(string message) : IUserExistsPresenter
{
    public string Message { get; } = message;

    public void SetView(MessageView view) => view.Constructor(Message);
}
