namespace Plotvale.Scripts.Properties.MakeOffer;

public interface IOfferView
{
    /// <summary>The slider's share of the value, in percent.</summary>
    float Percentage { get; }

    void FailedToSendOffer();
}
