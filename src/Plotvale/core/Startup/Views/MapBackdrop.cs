/*
 * Draws a placeholder city map from plain coloured rectangles on a canvas of its own. Create
 * paints one street-coloured sheet, lays a grid of smaller blocks on it so that the sheet shows
 * through as streets, and puts the river on last, across both. Every shape goes through Rect,
 * which turns raycasts off so that the picture does not catch taps.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.Core.Startup.Views;

/// <summary>A still city map in the map's colours (streets, blocks, parks, a river) until the real map lands.</summary>
public static class MapBackdrop
{
    private const int Columns = 6;
    private const int Rows = 10;
    private const float Street = 34f;

    private static readonly Color Streets = new(0.99f, 0.98f, 0.95f, 1f);
    private static readonly Color Block = new(0.93f, 0.90f, 0.83f, 1f);
    private static readonly Color BlockAlt = new(0.90f, 0.87f, 0.80f, 1f);
    private static readonly Color Park = new(0.74f, 0.87f, 0.63f, 1f);
    private static readonly Color Water = new(0.62f, 0.80f, 0.92f, 1f);

    public static Canvas Create()
    {
        var canvas = Canvas.Create("MapCanvas");
        var root = canvas.Transform;
        Rect(root, "Streets", Vector2.Zero, Canvas.DefaultReferenceResolution, Streets, 0f);

        var cell = new Vector2(Canvas.DefaultReferenceResolution.X / Columns, Canvas.DefaultReferenceResolution.Y / Rows);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                // Row 0 is the top row. The offsets 540 and 960 are half of a 1080 by 1920 canvas
                // and must stay in step with the reference resolution; at that size the first
                // block is centred at (-450, 864).
                var centre = new Vector2((column + 0.5f) * cell.X - 540f, 960f - (row + 0.5f) * cell.Y);
                // A fixed scatter of parks keeps the map the same on every start.
                var kind = (row * 7 + column * 3) % 11;
                // Row 0, column 0 gives kind 0, a park; row 1, column 3 gives 16 % 11 = 5,
                // another. The remaining blocks alternate two shades like a chessboard.
                var colour = kind is 0 or 5 ? Park : (row + column) % 2 == 0 ? Block : BlockAlt;
                Rect(root, $"Block{row}_{column}", centre, cell - new Vector2(Street), colour, 14f);
            }
        }
        // Longer than the canvas is wide, so that the rounded ends stay out of sight even when
        // tilted.
        var river = Rect(root, "River", new Vector2(0f, -250f), new Vector2(1400f, 120f), Water, 60f);
        river.Transform.LocalEulerAngles = new Vector3(0f, 0f, -12f);
        return canvas;
    }

    private static Image Rect(Transform parent, string name, Vector2 position, Vector2 size, Color color, float radius)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, position, size);
        var rect = go.AddComponent<Image>();
        rect.Color = color;
        rect.CornerRadius = radius;
        rect.RaycastTarget = false;
        return rect;
    }
}
