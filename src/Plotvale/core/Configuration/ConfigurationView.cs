using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core;

namespace Plotvale.Scripts.Configuration;

/// <summary>A small screen that fetches the configuration on its own and unlocks its buttons once it has it.</summary>
public sealed class ConfigurationView : Behaviour, IConfigurationView
{
    public Button[]? buttons;
    public Text? informationText;

    private readonly ConfigurationPresenter _presenter = new();

    protected override void Awake()
    {
        ShowText("Getting Configuration From Server");
        SetButtonsInteractable(false);
        _presenter.SetView(this);
        // A failure without answer leaves the screen as it is, but must not go unnoticed.
        _ = _presenter.GetConfiguration().LogFailure("[ConfigurationView] GetConfiguration");
    }

    public void ConfigurationError(string errorMessage) => ShowText("Configuration Failed: " + errorMessage);

    public void ConfigurationSuccess()
    {
        ShowText("Configuration Succeeded");
        SetButtonsInteractable(true);
    }

    private void ShowText(string text)
    {
        if (informationText is not null)
            informationText.Value = text;
    }

    private void SetButtonsInteractable(bool interactable)
    {
        foreach (var button in buttons ?? [])
        {
            if (button is not null)
                button.Interactable = interactable;
        }
    }
}
