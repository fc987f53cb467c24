using Plotvale.Scripts.UI.Pooling;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>A pooled business card filled from one information record.</summary>
public abstract class BaseBusinessCard<T> : Pooleable where T : BaseBusinessCardInformation
{
    public BaseBusinessCardBlock? baseBusinessCardBlock;
    public ShowPropertyInfoBusinessCardBlock? showInfoBusinessCardBlock;

    /// <summary>What the card shows now; a recycled card shows its latest record.</summary>
    public T? Information { get; private set; }

    public void SetCardInformation(T record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Information = record;
        baseBusinessCardBlock?.SetFields(record);
        showInfoBusinessCardBlock?.SetOpenPropertyInfo(record.BusinessId, record.OpenPropertyInfoAction);
        OnSetCardInformation(record);
    }

    /// <summary>Turns both flip buttons on or off.</summary>
    public void SetFlip(bool value) => baseBusinessCardBlock?.Flipper.EnableFlip(value);

    public void Flip() => baseBusinessCardBlock?.Flipper.Flip();

    protected abstract void OnSetCardInformation(T record);

    /// <summary>
    /// The owner and renter panels of the record. A panel that hid itself for an earlier record
    /// comes back first, so a reused card shows what this record asks for.
    /// </summary>
    protected static void SetUserPanels(UserStatusBusinessCardBlock? owner, UserStatusBusinessCardBlock? renter, BaseBusinessCardInformation record)
    {
        foreach (var (panel, user) in new[] { (owner, record.OwnerProfile), (renter, record.RenterProfile) })
        {
            if (panel is null)
                continue;
            panel.GameObject.SetActive(true);
            panel.SetUserData(user, record.CategoryLevel ?? 0, record.OpenHeadquartersAction, record.IsNft, null);
        }
    }
}
