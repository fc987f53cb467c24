/*
 * Fixes IRandomEventWindowView as the view type for random event presenters.
 */
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.RandomEvents.Views;

namespace Plotvale.Scripts.Windows.RandomEvents.Presenters;

public interface IRandomEventWindowPresenter : IPresenter<IRandomEventWindowView>;
