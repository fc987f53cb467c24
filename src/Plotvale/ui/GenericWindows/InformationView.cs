using Plotvale.Engine;

namespace Plotvale.Scripts.UI.GenericWindows;

/// <summary>The information window's content is all in its template.</summary>
public sealed class InformationView : Behaviour
{
}
