using System.Collections;
using System.Globalization;
using Plotvale.Engine;

namespace Plotvale.Scripts.UI.Emergent;

/// <summary>A plain seconds countdown that reports every value down to -1, and catches up after the app was away.</summary>
public sealed class CountDown
{
    public const string ExitTimeKey = "exitTime";

    public int seconds;

    public CountDown() : this(0)
    {
    }

    public CountDown(int seconds) => this.seconds = seconds;

    public event Action<int>? OnSecondsChange;

    public int Seconds
    {
        get => seconds;
        set
        {
            seconds = value;
            OnSecondsChange?.Invoke(value);
        }
    }

    public Coroutine StartCountDown(Behaviour host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        while (seconds >= 0)
        {
            yield return new WaitForSeconds(1f);
            Seconds = seconds - 1;
        }
    }

    /// <summary>Leaving stores the time; returning takes the whole seconds away (not below 0) without an event.</summary>
    public void OnApplicationFocus(bool focus)
    {
        if (!focus)
        {
            Preferences.SetString(ExitTimeKey, Clock.Now.ToBinary().ToString(CultureInfo.InvariantCulture));
            Preferences.Save();
            return;
        }
        if (!Preferences.HasKey(ExitTimeKey)
            || !long.TryParse(Preferences.GetString(ExitTimeKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var stored))
            return;
        var elapsed = Clock.Now - DateTime.FromBinary(stored);
        seconds = Math.Max(0, seconds - (int)elapsed.TotalSeconds);
    }
}
