using Plotvale.Engine;
using Plotvale.Scripts.UI.Seams;

namespace Plotvale.Scripts.UI.GenericWindows;

public sealed class NoConnectionWindowView : Behaviour
{
    public ISoundPlayer? _soundPlayer;

    public void BuildView() => _soundPlayer?.Play();
}
