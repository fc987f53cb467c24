/*
 * Gives OpenWindow a distinct presenter type for a window showing a MessageView.
 */
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.Message.UserExists;

public interface IUserExistsPresenter : IPresenter<MessageView>
{
}
