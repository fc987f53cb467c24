using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Dto.GameUser;

namespace Plotvale.Scripts.Backend.WebSocket.WebSocketModule;

/// <summary>"user": the local player changed on the server; dropped while no user service is installed.</summary>
public class UserModule(ServiceLocator locator) : IWebSocketModule
{
    public UserModule()
        : this(ServiceLocator.Instance)
    {
    }

    public void ProcessData(string data)
    {
        var dto = SocketJson.FromKeys<GameUserDto>(data);
        locator.GetService<IUserService>()?.UpdateLocalUser(dto);
    }
}
