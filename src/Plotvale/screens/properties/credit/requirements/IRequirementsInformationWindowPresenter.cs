/*
 * Ties the requirements presenter to its view through IPresenter.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

public interface IRequirementsInformationWindowPresenter : IPresenter<IRequirementsInformationWindowView>;
