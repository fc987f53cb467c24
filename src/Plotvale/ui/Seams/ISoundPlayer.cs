namespace Plotvale.Scripts.UI.Seams;

/// <summary>A sound player component. Stand-in until the sound players land.</summary>
public interface ISoundPlayer
{
    void Play();
}
