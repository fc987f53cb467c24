namespace Plotvale.Scripts.Models;

/// <summary>A loan taken on one property. The data only; the instalment rules come with the credit screens.</summary>
[Serializable]
public class Credit
{
    public string property = "";
    public string startDate = "";
    public string lastPaymentDate = "";
    public double propertyValue;
    public double propertyValueWithInterest;
    public double firstPaymentAmount;
    public int paidDues;
    public double periodDueValue;
}
