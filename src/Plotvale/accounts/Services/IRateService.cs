using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.GameUser;

namespace Plotvale.Scripts.Rate;

/// <summary>Tells the backend the player rated the game.</summary>
public interface IRateService
{
    Task<Response<GameUserDto>> SetRatedUsAsync(CancellationTokenSource? token = null);
}
