using Plotvale.Engine;

namespace Plotvale.Scripts.Properties.Popup;

/// <summary>A part of the popup shown or hidden as a whole.</summary>
public class PopupBlock : Behaviour
{
    public bool Shown => GameObject.ActiveSelf;

    public void SetShown(bool shown) => GameObject.SetActive(shown);
}
