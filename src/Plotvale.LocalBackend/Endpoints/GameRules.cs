using System.Globalization;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>
/// The numbers of the game configuration as the server applies them, read from the same answer the
/// client gets from "/config", so an override changes both sides alike.
/// </summary>
internal sealed class GameRules(LocalBackendOptions options, Addresses addresses)
{
    public double Number(string key, double fallback)
    {
        var config = GameConfigEndpoints.Build(options, addresses);
        return config.TryGetValue(key, out var value) && value is not null and not string
            ? Convert.ToDouble(value, CultureInfo.InvariantCulture)
            : fallback;
    }

    public int UpgradeSecondsByHardCurrency => Math.Max(1, (int)Number("UPGRADE_APPLY_SECONDS_BY_HARD_CURRENCY", 60));

    public Economy.VaultMath Vault => new(
        (float)Number("VAULT_MAX_CAP_BASE", 500000),
        (float)Number("VAULT_MAX_CAP_BASE_MODIFIER", 1.0012),
        (float)Number("VAULT_MAX_CAP_BASE_LOG", 1.1),
        (float)Number("VAULT_COST_BASE", 25000),
        (float)Number("VAULT_COST_DECIMAL", 1.5),
        (int)Number("VAULT_HARD_CURRENCY_COST", 750),
        (int)Number("VAULT_HARD_CURRENCY_PERCENTAGE", 25));
}
