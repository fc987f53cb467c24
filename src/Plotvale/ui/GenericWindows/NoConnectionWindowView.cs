/*
 * Plays its sound each time the view is built, if a sound player is set.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Audio;

namespace Plotvale.Scripts.UI.GenericWindows;

public sealed class NoConnectionWindowView : Behaviour
{
    public SoundPlayer? _soundPlayer;

    public void BuildView() => _soundPlayer?.PlaySound();
}
