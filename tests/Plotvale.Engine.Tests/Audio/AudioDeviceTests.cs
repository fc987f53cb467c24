/*
 * Opens a real audio device on a driver that needs no hardware, then checks the life of its
 * voices: playing, stopped, released and counted. The constructor chooses the driver before
 * opening the device, and Dispose closes the device before putting the hint back.
 */
using Plotvale.Engine.Audio;
using SDL;

namespace Plotvale.Engine.Tests.Audio;

/// <summary>Plays through SDL's dummy driver, which consumes audio in real time without a sound card.</summary>
public sealed class AudioDeviceTests : IDisposable
{
    private readonly AudioDevice _device;

    public AudioDeviceTests()
    {
        // Override priority lets this choice win over an SDL environment variable.
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
        _device = AudioDevice.Open();
    }

    public void Dispose()
    {
        _device.Dispose();
        SDL3.SDL_ResetHint(SDL3.SDL_HINT_AUDIO_DRIVER);
    }

    [Fact]
    public void Sounds_in_either_sample_format_play_until_stopped_and_are_then_released()
    {
        Assert.Equal("dummy", _device.DriverName);
        // Both sounds last one second, long enough to be still playing at the checks below.
        var floats = _device.Play(AudioClip.FromSamples(new float[44100 * 2], 2, 44100), volume: 0.5f);
        var shorts = _device.PlayPcm(new short[22050], 1, 22050);

        Assert.True(floats.IsPlaying);
        Assert.True(shorts.IsPlaying);
        Assert.Equal(0.5f, floats.Volume);

        floats.Stop();
        _device.ReleaseFinished();
        Assert.False(floats.IsPlaying);
        Assert.Equal(1, _device.ActiveVoices);

        _device.StopAll();
        Assert.Equal(0, _device.ActiveVoices);
    }

    [Fact]
    public void A_closed_device_refuses_to_play()
    {
        // Dispose runs again after the test, so closing twice must be harmless.
        _device.Dispose();
        Assert.Throws<ObjectDisposedException>(() => _device.PlayPcm(new short[10], 1, 8000));
    }
}
