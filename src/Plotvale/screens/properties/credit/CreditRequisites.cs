/*
 * Shows one requirement's figure and its mark, logging a failure to draw instead of passing it on,
 * so one broken row does not stop the others from being filled.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

/// <summary>One requirement of a credit: its figure and a tick or a cross.</summary>
public sealed class CreditRequisites : Behaviour
{
    public Text? text;
    public Image? image;
    public Sprite? approvedSprite;
    public Sprite? disprovedSprite;

    public bool Approved { get; private set; }

    public void SetTextValue(string value)
    {
        try
        {
            // An unassigned label throws here and is caught below.
            text!.Value = value;
        }
        catch (Exception e)
        {
            Log.Error("[CreditRequisites] Failed to set text with error: " + e.Message + ", [StackTrace] " + e.StackTrace);
        }
    }

    public void SetAproved(bool approved)
    {
        try
        {
            // Stored before the picture is touched, so the result holds even when the image is
            // missing.
            Approved = approved;
            image!.Sprite = approved ? approvedSprite : disprovedSprite;
        }
        catch (Exception e)
        {
            Log.Error("[CreditRequisites] Failed to set sprite with error: " + e.Message + ", [StackTrace] " + e.StackTrace);
        }
    }
}
