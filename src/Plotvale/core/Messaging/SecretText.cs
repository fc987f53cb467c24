namespace Plotvale.Scripts.Managers;

/// <summary>How a secret may appear in the log: its first characters and its length, never the whole.</summary>
public static class SecretText
{
    public static string Mask(string? secret)
    {
        if (string.IsNullOrEmpty(secret))
            return "(empty)";
        // Short values would be given away by their first characters.
        return secret.Length < 12 ? $"*** ({secret.Length} chars)" : $"{secret[..4]}… ({secret.Length} chars)";
    }
}
