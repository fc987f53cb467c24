/*
 * Shows a business's condition as a percentage and a mask fill, with a button that restores it.
 * The block is visible only below full condition, to the local player as renter, or as owner when
 * the renter id is null.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>The condition of a business, shown to whoever runs it while it is worn.</summary>
public sealed class DeteriorationBusinessCardBlock : Behaviour
{
    private const float _maximumConditionLevel = 1f;

    public Text? conditionText;
    public Image? maskImage;
    public Button? restoreButton;

    private float _condition = _maximumConditionLevel;
    private string _propertyId = "";
    private Action<string>? _restore;

    protected override void Awake() => restoreButton?.OnClick.AddListener(() => _restore?.Invoke(_propertyId));

    public void SetUpDeterioration(float condition, string? ownerId, string? renterId, string propertyId, Action<string>? restore)
    {
        _condition = condition;
        _restore = restore;
        _propertyId = propertyId;
        // The cast cuts decimals off instead of rounding: 0.756 reads "75%".
        BlockText.Set(conditionText, ((int)(condition * 100)).ToString(CultureInfo.InvariantCulture) + "%");
        // GetCurrentFill reads _condition, so the field must already hold the new value.
        if (maskImage is not null)
            maskImage.FillAmount = GetCurrentFill();
        GameObject.SetActive(condition < _maximumConditionLevel && LocalPlayer.RentsOrOwnsAlone(ownerId, renterId));
    }

    public float GetCurrentFill() => _condition / _maximumConditionLevel;
}
