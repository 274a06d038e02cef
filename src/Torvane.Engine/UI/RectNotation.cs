/*
 * Turns a template's rect entries into a UiRect attached to a scene object. AddTo rejects unknown
 * keys before it attaches anything, then sets anchors and pivot, and last adds inset, size and
 * position. ReadAnchors looks names up in one table, which serves both anchor and pivot.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.UI;

/// <summary>Reads the <c>rect</c> of a template: <c>{ anchor, pivot, x, y, w, h, inset }</c>.</summary>
internal static class RectNotation
{
    private static readonly string[] s_keys = ["anchor", "pivot", "x", "y", "w", "h", "inset"];

    /// <summary>
    /// Each value holds the minimum anchor in X and Y and the maximum in Z and W, with y pointing
    /// up. Ordered, because ReadAnchors fetches entries by index.
    /// </summary>
    private static readonly OrderedDictionary<string, Vector4> s_anchors = new()
    {
        ["center"] = new(0.5f, 0.5f, 0.5f, 0.5f),
        ["left"] = new(0, 0.5f, 0, 0.5f),
        ["right"] = new(1, 0.5f, 1, 0.5f),
        ["top"] = new(0.5f, 1, 0.5f, 1),
        ["bottom"] = new(0.5f, 0, 0.5f, 0),
        ["top-left"] = new(0, 1, 0, 1),
        ["top-right"] = new(1, 1, 1, 1),
        ["bottom-left"] = new(0, 0, 0, 0),
        ["bottom-right"] = new(1, 0, 1, 0),
        ["fill"] = new(0, 0, 1, 1),
        ["fill-x"] = new(0, 0.5f, 1, 0.5f),
        ["fill-y"] = new(0.5f, 0, 0.5f, 1),
        ["fill-top"] = new(0, 1, 1, 1),
        ["fill-bottom"] = new(0, 0, 1, 0),
        ["fill-left"] = new(0, 0, 0, 1),
        ["fill-right"] = new(1, 0, 1, 1),
    };

    public static void AddTo(SceneObject owner, Dictionary<string, ContentNode> notation)
    {
        if (notation.Values.FirstOrDefault(entry => !s_keys.Contains(entry.Key)) is { } unknown)
            throw unknown.Error($"a rect has only {string.Join(", ", s_keys)}");

        float Number(string key) => notation.GetValueOrDefault(key)?.Number<float>() ?? 0;

        var hasSize = notation.ContainsKey("w") || notation.ContainsKey("h");
        // Without an anchor, a given w or h means a centred rectangle; with neither, it fills its
        // parent.
        var anchors = notation.TryGetValue("anchor", out var anchor) ? ReadAnchors(anchor) : s_anchors[hasSize ? "center" : "fill"];
        var rect = new UiRect();
        owner.Attach(rect);
        rect.AnchorMin = new Vector2(anchors.X, anchors.Y);
        rect.AnchorMax = new Vector2(anchors.Z, anchors.W);
        // A named pivot uses only the minimum anchor: "top-right" gives (1, 1), but "fill" gives
        // (0, 0).
        if (notation.TryGetValue("pivot", out var pivot))
            rect.Pivot = pivot.IsList ? pivot.Vector() : ReadAnchors(pivot).AsVector2();

        // Along an axis that stretches, the inset decides the size; along the others, w and h do.
        var inset = notation.GetValueOrDefault("inset")?.Numbers(4) ?? [0, 0, 0, 0];
        var stretches = new Vector2(anchors.Z > anchors.X ? 1 : 0, anchors.W > anchors.Y ? 1 : 0);
        // Insets run left, top, right, bottom, hence indices 0 and 3 for the lower corner.
        rect.SetOffsets(new Vector2(inset[0], inset[3]) * stretches, -new Vector2(inset[2], inset[1]) * stretches);
        // With "fill-top", stretches is (1, 0), so w is ignored and h counts.
        rect.SizeDelta += new Vector2(Number("w"), Number("h")) * (Vector2.One - stretches);
        rect.AnchoredPosition += new Vector2(Number("x"), Number("y"));
    }

    private static Vector4 ReadAnchors(ContentNode node) =>
        node.IsList ? new Vector4(node.Numbers(4)) : s_anchors.GetAt(node.IndexIn(s_anchors.Keys)).Value;
}
