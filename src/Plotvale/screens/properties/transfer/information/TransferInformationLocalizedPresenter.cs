using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Properties.Transfer;

/// <summary>A message by its key, read from the given texts or else from the player's language.</summary>
public sealed class TransferInformationLocalizedPresenter(string messageKey, ILocalization? localization = null) : ITransferInformationPresenter
{
    private readonly string _messageKey = messageKey;
    private readonly ILocalization? _localization = localization;

    public string MessageKey => _messageKey;

    public string GetMessage() => (_localization ?? LocalizationManager.Instance).GetLocalizedValue(_messageKey);
}
