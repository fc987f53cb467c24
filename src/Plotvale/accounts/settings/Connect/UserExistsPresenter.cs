using Plotvale.Scripts.UI.GenericWindows;

namespace Plotvale.Scripts.Settings.Message.UserExists;

/// <summary>The message that the social account already holds a game of its own.</summary>
public sealed class UserExistsPresenter(string message) : IUserExistsPresenter
{
    public string Message { get; } = message;

    public void SetView(MessageView view) => view.Constructor(Message);
}
