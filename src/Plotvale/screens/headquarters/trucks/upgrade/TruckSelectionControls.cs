using System.Globalization;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Trucks;

/// <summary>The truck-selection rows, costs and buy button of a truck upgrade; the newer and the older window each format their own figures into them.</summary>
public sealed class TruckSelectionControls
{
    public TotalTruckInformationContainer? totalTrucksContainer;
    public TruckInformationContainer? maxCapacityContainer;
    public TruckInformationContainer? fullInContainer;
    public TruckInformationContainer? vipTruckContainer;
    public Button? removeNormalButton;
    public InputField? normalTrucksInputField;
    public Button? addNormalButton;
    public Button? maxButton;
    public Button? removeVipButton;
    public Text? removeVipText;
    public Text? selectedVipText;
    public Button? addVipButton;
    public Text? addVipText;
    public Text? softCurrencyCostText;
    public Text? hardCurrencyCostText;
    public Button? buyTrucksButton;
    private bool _writingField;

    /// <summary>Hooks the rows' buttons and the typed count to the window's own steps; the buy button is the window's to hook.</summary>
    public void Bind(ITruckSelectionSteps steps)
    {
        removeNormalButton?.OnClick.AddListener(steps.RemoveNormalTruck);
        addNormalButton?.OnClick.AddListener(steps.AddNormalTruck);
        maxButton?.OnClick.AddListener(steps.SetNormalTrucksToMaximumAbleToBuy);
        removeVipButton?.OnClick.AddListener(steps.RemoveVipTruck);
        addVipButton?.OnClick.AddListener(steps.AddVipTruck);
        normalTrucksInputField?.OnValueChanged.AddListener(text =>
        {
            if (!_writingField)
                steps.OnNormalTrucksInputFieldValueChanged(text);
        });
    }

    /// <summary>Writes the selected count back into the field without reading it again (a typed 1000 shows 999).</summary>
    public void ShowNormalTrucks(int count)
    {
        if (normalTrucksInputField is null)
            return;
        _writingField = true;
        normalTrucksInputField.Text = count.ToString(CultureInfo.CurrentCulture);
        _writingField = false;
    }

    /// <summary>The VIP step on the remove and add buttons, and the share selected between them.</summary>
    public void ShowVipSelection(int step, string selected)
    {
        var culture = CultureInfo.CurrentCulture;
        Set(removeVipText, string.Format(culture, "-{0}%", step));
        Set(addVipText, string.Format(culture, "+{0}%", step));
        Set(selectedVipText, selected);
    }

    /// <summary>What the vault would hold and when it would be full, tinted while a selection previews them.</summary>
    public void ShowCapacity(string fullIn, string maxCapacity, bool preview, string vip, bool vipPreview)
    {
        fullInContainer?.SetText(fullIn, preview);
        maxCapacityContainer?.SetText(maxCapacity, preview);
        vipTruckContainer?.SetText(vip, vipPreview);
    }

    public void ShowCosts(string soft, string hard)
    {
        Set(softCurrencyCostText, soft);
        Set(hardCurrencyCostText, hard);
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
