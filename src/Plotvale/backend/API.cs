using Plotvale.Engine;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Backend.WebSocket;
using Plotvale.Scripts.Core;

namespace Plotvale.Scripts.Backend;

/// <summary>
/// Root of the callback-style backend generation: creates each repository component on first use,
/// on this object, and hands it out under its interface. The domain repositories join as they are built.
/// </summary>
public sealed class API : Singleton<API>
{
    private StartUpRepository? _startUpRepository;
    private CategoryRepository? _categoryRepository;
    private PropertyRepository? _propertyRepository;
    private BranchRepository? _branchRepository;
    private BranchItemRepository? _branchItemRepository;
    private PropertyItemRepository? _propertyItemRepository;
    private WebSocketAPI? _webSocketAPI;

    public IStartUpRepository StartUpRepository => _startUpRepository ??= GenerateAPI<StartUpRepository>();

    public ICategoryRepository Category => _categoryRepository ??= GenerateAPI<CategoryRepository>();

    public IPropertyRepository Property => _propertyRepository ??= GenerateAPI<PropertyRepository>();

    public IBranchRepository Branch => _branchRepository ??= GenerateAPI<BranchRepository>();

    public IBranchItemRepository BranchItem => _branchItemRepository ??= GenerateAPI<BranchItemRepository>();

    public IPropertyItemRepository PropertyItem => _propertyItemRepository ??= GenerateAPI<PropertyItemRepository>();

    /// <summary>Re-created when the engine destroyed the previous one, unlike the repositories.</summary>
    public WebSocketAPI WebSocket => _webSocketAPI.IsAlive() ? _webSocketAPI! : _webSocketAPI = GenerateAPI<WebSocketAPI>();

    private T GenerateAPI<T>() where T : APIBase, new()
    {
        var component = GameObject.AddComponent<T>();
        component.Init();
        return component;
    }
}
