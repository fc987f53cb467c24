/*
 * Loads a property by id, lets every block fill itself from it, and then tells the opener whether
 * to display the window. Open keeps the opener's callback and calls SetProperty; the reply lands
 * in OnProperty, which starts the FillBlocks coroutine. Refresh takes the same path with the id
 * already loaded. Report ends an opening and clears the callback, so a later refresh updates the
 * blocks without reporting again.
 */
using System.Collections;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>
/// The older property window, opened with a property id: fetched through the frame-stepped client, shown
/// only once every block has filled itself.
/// </summary>
public sealed class PropertyPopupController : PopupBase, IRefreshWindow
{
    public const string PurchasesCounterKey = "propertiesBoughtCounter";

    public PropertyPopupBlock[] propertyBlocks = [];
    public Property? property;
    public DateTime lastDataUpdate;
    /// <summary>
    /// Held from Open until the first Report; null means nobody is waiting for an answer.
    /// </summary>
    private Action<bool>? displayWindowCallback;

    public RectTransform? animationRoot;

    public override RectTransform GetAnimationRoot() => animationRoot ?? rectTransform;

    /// <summary>Every block among the window's children, inactive ones included.</summary>
    public void AddPropertyBlocks() => propertyBlocks = GetComponentsInChildren<PropertyPopupBlock>(true).ToArray();

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        try
        {
            displayWindowCallback = displayWindow;
            SetProperty(data?.ToString() ?? "");
        }
        catch (Exception e)
        {
            Log.Error("[PropertyPopupController] FAILED to [Open] with error: " + e.Message + ",[StackTrace] " + e.StackTrace);
            HideSpinner();
            Report(false);
        }
    }

    public void Refresh()
    {
        // Does nothing until a first fetch has succeeded, as there is no id to ask for.
        if (property?.Id is { } id)
            SetProperty(id);
    }

    public void SetProperty(string propertyId)
    {
        ShowSpinner();
        if (API.Instance?.Property is not { } properties)
        {
            OnProperty(false, null);
            return;
        }
        properties.GetProperty(propertyId, OnProperty, false);
    }

    private void OnProperty(bool success, Property? fetched)
    {
        // The reply can come after the window is destroyed, so IsAlive is checked before a
        // coroutine is started on it.
        if (!success || fetched is null || !this.IsAlive())
        {
            HideSpinner();
            Report(false);
            return;
        }
        property = fetched;
        lastDataUpdate = Clock.UtcNow;
        StartCoroutine(FillBlocks(fetched));
    }

    private IEnumerator FillBlocks(Property filled)
    {
        // One flag per block, because blocks may answer in any order, at once or after a request
        // of their own. With no blocks, All is true for the empty array and the wait ends
        // directly.
        var done = new bool[propertyBlocks.Length];
        for (var i = 0; i < propertyBlocks.Length; i++)
        {
            // The lambda needs its own copy: a late answer would otherwise read the loop variable
            // after the loop, for instance 3 with three blocks, which is outside the array.
            var index = i;
            propertyBlocks[i].Initialize(filled, this, ok =>
            {
                if (ok)
                    done[index] = true;
                else
                {
                    // The window is not shown: nothing would hide the spinner later.
                    HideSpinner();
                    Report(false);
                }
            });
        }
        RebuildUI();
        yield return new WaitUntil(() => done.All(d => d));
        // Hidden on every path here, also when a block failed and the window is not displayed.
        HideSpinner();
        // Null after a refresh or an earlier failure report, so the event is logged only for an
        // opening that is about to be shown.
        if (displayWindowCallback is not null)
        {
            AnalyticsManager.LogEvent("propertyInfoOpened", new Dictionary<string, object>
            {
                ["id"] = filled.Id ?? "",
                ["type"] = filled.Type ?? "",
                ["category"] = filled.CategoryId ?? "",
                ["distance"] = 0,
                ["income"] = filled.HourlyIncome,
                ["owner_player_id"] = GameData.LocalUserID,
            });
            Report(true);
        }
        // Blocks that answered after the first rebuild may have changed the layout since.
        RebuildUI();
    }

    private void Report(bool shown)
    {
        // Cleared before the call, so a second Report does nothing and a callback that opens the
        // window again does not lose its new callback.
        var callback = displayWindowCallback;
        displayWindowCallback = null;
        callback?.Invoke(shown);
    }

    public void RebuildUI() => LayoutRebuilder.ForceRebuildLayoutImmediate(rectTransform);
}
