namespace Plotvale.Scripts.Accounts;

/// <summary>The shape of an e-mail address the forms send: a name, one "@", and a domain with a dot inside it.</summary>
public static class EmailAddress
{
    public static bool IsValid(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length > 254 || text.Any(char.IsWhiteSpace))
            return false;
        var at = text.IndexOf('@');
        if (at <= 0 || at != text.LastIndexOf('@'))
            return false;
        var domain = text[(at + 1)..];
        var dot = domain.IndexOf('.');
        return dot > 0 && !domain.EndsWith('.') && !domain.Contains("..", StringComparison.Ordinal);
    }
}
