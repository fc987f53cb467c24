namespace Plotvale.Scripts.Windows.DeleteAccountWindow;

/// <summary>The deletion window explains how to ask for deletion; no code path deletes the account.</summary>
public sealed class DeleteAccountWindowPresenter : IDeleteAccountWindowPresenter
{
    public DeleteAccountWindowView? view;

    public void SetView(DeleteAccountWindowView view) => this.view = view;
}
