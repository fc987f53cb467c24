/*
 * Names the presenter type that SettingsWindow accepts, adding no members.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings;

public interface ISettingsPresenter : IPresenter<SettingsView>;
