using Plotvale.Scripts.Backend.Api.ApiAsync.Offers;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.MakeOffer;

public interface IOfferView
{
    /// <summary>The slider's share of the value, in percent.</summary>
    float Percentage { get; }

    void FailedToSendOffer();
}
