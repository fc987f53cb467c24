/*
 * Builds one page of help slots at a time. ActivateInfo asks the presenter for the topic, looks up
 * its pages, destroys the old slots and creates new ones from the template that fits the page
 * type; ChangePage moves the index and then calls it. The presenter must be set first, or nothing
 * is redrawn, and without a data provider no topic is found. The list of created slots links the
 * steps: Place counts it to position a slot, and ActivateInfo empties it.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.InfoButtonWindows;

/// <summary>Pages through the illustrated help of one topic.</summary>
public sealed class InfoButtonPopupView : Behaviour
{
    internal IInfoButtonPopupPresenter? _presenter;
    public InfoButtonDataProvider? informationDataProvider;
    public RectTransform? sliceSlotsParent;
    public RectTransform? sequentialSlotsParent;
    public Template<InfoSlotSlicedAssetsSetter>? sliceInfoSlotTemplate;
    public Template<InfoSlotSequentialAssetsSetter>? sequentialInfoSlotTemplate;
    public Vector2 slotsScale = Vector2.One;
    public Text? _pagesNumberText;
    /// <summary>
    /// Zero-based index of the current page, not a count; the page label adds 1.
    /// </summary>
    public int _currentPageArrayCount;
    public PageType currentPageType;
    public InfoType windowType;
    public InfoButtonData? currentWindow;
    public readonly List<GameObject> instatiatedTemplates = [];

    /// <summary>Vertical distance between slots; the slots stack from the top of their parent.</summary>
    public float slotSpacing = 230f;

    private int PageCount => currentWindow?.pages.Length ?? 0;

    /// <summary>Moves by <paramref name="pages"/>; a target outside the topic goes back to the first page.</summary>
    public void ChangePage(int pages)
    {
        var target = _currentPageArrayCount + pages;
        // With 3 pages, moving on from index 2 gives 3 and so index 0; moving back from 0 gives -1
        // and also index 0, not the last page.
        _currentPageArrayCount = target >= 0 && target < PageCount ? target : 0;
        ActivateInfo();
    }

    public void ActivateInfo()
    {
        if (_presenter is null)
            return;
        windowType = _presenter.GetInfoType();
        currentWindow = informationDataProvider?.GetInfoButtonData(windowType);
        // Old slots go before the return below, so a topic without help shows none of them;
        // clearing the list also restarts the stacking at the top.
        foreach (var slot in instatiatedTemplates)
            Destroy(slot);
        instatiatedTemplates.Clear();
        if (_pagesNumberText is not null)
            _pagesNumberText.Value = (_currentPageArrayCount + 1) + " / " + PageCount;
        // ActivateInfo can be called directly with an index kept from a longer topic, so the index
        // is checked again here.
        if (currentWindow is null || _currentPageArrayCount >= PageCount)
            return;
        var page = currentWindow.pages[_currentPageArrayCount];
        currentPageType = page.pageType;
        var sequential = currentPageType == PageType.secuential;
        sliceSlotsParent?.GameObject.SetActive(!sequential);
        sequentialSlotsParent?.GameObject.SetActive(sequential);
        if (sequential)
            CreateSequentialSlots(page);
        else
            CreateSliceSlots(page);
    }

    private void CreateSliceSlots(Page page)
    {
        if (sliceInfoSlotTemplate is null || sliceSlotsParent is null)
            return;
        foreach (var data in page.infoSlots)
        {
            var slot = sliceInfoSlotTemplate.Instantiate(sliceSlotsParent);
            // The same flag goes to all three calls, so the side turned on is also the side
            // filled.
            var right = data.imagePosition == InfoSlotImagesPosition.RIGHT;
            slot.TurnOnChild(right);
            slot.SetSprites(data.icon, data.background, right);
            slot.SetTextKeys(data.title, data.subTitle, right);
            Place(slot.GameObject);
        }
    }

    private void CreateSequentialSlots(Page page)
    {
        if (sequentialInfoSlotTemplate is null || sequentialSlotsParent is null)
            return;
        // Steps are numbered from 1 in page order.
        var step = 1;
        foreach (var data in page.sequentialInfoSlots)
        {
            var slot = sequentialInfoSlotTemplate.Instantiate(sequentialSlotsParent);
            if (slot._mainImage is not null)
                slot._mainImage.Sprite = data.mainImage;
            slot.SetTextKeys(data.title, step++);
            Place(slot.GameObject);
        }
    }

    // There is no layout group: slots stack downwards from the top of their parent.
    private void Place(GameObject slot)
    {
        var rt = slot.Transform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        // The count before this slot is added gives its offset: with spacing 230 and scale 1 the
        // slots sit at 0, -230 and -460, so the Add must stay after this line.
        rt.AnchoredPosition = new Vector2(0f, -instatiatedTemplates.Count * slotSpacing * slotsScale.Y);
        rt.LocalScale = new Vector3(slotsScale.X, slotsScale.Y, 1f);
        instatiatedTemplates.Add(slot);
    }
}
