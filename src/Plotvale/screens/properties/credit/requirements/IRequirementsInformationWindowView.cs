/*
 * Marks the explanation's view; it demands no members.
 */
namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

public interface IRequirementsInformationWindowView;
