using Plotvale.Engine;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Business.Blocks;

/// <summary>One block of the business window's column; it decides by itself what it shows.</summary>
public abstract class BaseBusinessBlock : Behaviour
{
    private WindowBase? _windowBase;
    private BusinessData? _businessData;
    private IBusinessWindowPresenter? _presenter;
    private bool _initialized;

    public IBusinessWindowPresenter? Presenter => _presenter;

    public BusinessData? BusinessData => _businessData;

    public WindowBase? WindowBase => _windowBase;

    public bool Initialized => _initialized;

    public void Initialize(IBusinessWindowPresenter presenter, WindowBase? windowBase, BusinessData businessData)
    {
        _presenter = presenter;
        _initialized = true;
        _windowBase = windowBase;
        UpdateBlock(businessData);
    }

    /// <summary>A failing block is logged and leaves the others to update.</summary>
    public void UpdateBlock(BusinessData businessData)
    {
        try
        {
            _businessData = businessData;
            OnUpdateBlock();
        }
        catch (Exception exception)
        {
            Log.Error("ERROR: " + exception + ", GAMEOBJECT: " + GameObject.Name, this);
        }
    }

    protected abstract void OnUpdateBlock();
}
