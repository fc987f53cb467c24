namespace Plotvale.Scripts.Managers;

/// <summary>Marks a window that may hold a pause of web-socket message processing.</summary>
public interface IWebSocketPause
{
}
