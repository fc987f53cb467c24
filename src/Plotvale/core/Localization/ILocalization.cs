namespace Plotvale.Scripts.Tarnwick.DynamicLocalization;

/// <summary>Text of a key in the player's language; presenters that localize a message take one.</summary>
public interface ILocalization
{
    string GetLocalizedValue(string key);
}
