using System.Numerics;
using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.UI;

/// <summary>
/// One interface object as resolved down its parent chain: its laid-out rect (reference units,
/// before scale and rotation), the matrix that takes layout points to reference space (the
/// scales and rotations of it and its ancestors), and what its canvas groups allow.
/// </summary>
public readonly record struct UiNode(Rect Rect, Matrix3x2 ToReference, float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly Rect ReferenceRect = new(0f, 0f, ScreenLayout.ReferenceWidth, ScreenLayout.ReferenceHeight);

    /// <summary>The whole reference area, what a root interface object is laid out in.</summary>
    public static UiNode Root => new(ReferenceRect, Matrix3x2.Identity, 1f, true, true);

    /// <summary>Resolves an object from its root down. An object without a rect transform passes its parent's rect through.</summary>
    public static UiNode Of(GameObject target, bool forDrawing = false)
    {
        return target.Parent is { } parent ? Of(parent, forDrawing).Child(target, forDrawing) : Root.Child(target, forDrawing);
    }

    /// <summary>The node of <paramref name="child"/>, one of this node's object's children.</summary>
    public UiNode Child(GameObject child, bool forDrawing)
    {
        var rect = Rect;
        var matrix = ToReference;
        if (child.GetComponent<RectTransform>() is { } rt)
        {
            rect = rt.ComputeRect(Rect);
            matrix = rt.LocalMatrix(rect, forDrawing) * ToReference;
        }

        var alpha = Alpha;
        var interactable = Interactable;
        var blocks = BlocksRaycasts;
        var components = child.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not CanvasGroup { Enabled: true, IsDestroyed: false } group)
                continue;
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }
        return new UiNode(rect, matrix, alpha, interactable, blocks);
    }

    /// <summary>Whether a reference-space point falls on <paramref name="local"/> (a rect in this node's layout space).</summary>
    public bool Contains(Rect local, Vector2 referencePoint) =>
        Matrix3x2.Invert(ToReference, out var inverse) && local.Contains(Vector2.Transform(referencePoint, inverse));

    /// <summary>A reference-space point in this node's layout space (the unscaled space its rect is in).</summary>
    public Vector2 ToLayout(Vector2 referencePoint) =>
        Matrix3x2.Invert(ToReference, out var inverse) ? Vector2.Transform(referencePoint, inverse) : Rect.Center;

    /// <summary>Bounding box in reference space of <paramref name="local"/> after scale and rotation.</summary>
    public Rect ReferenceBounds(Rect local)
    {
        if (ToReference.IsIdentity)
            return local;
        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(local, corners);
        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>The four corners of <paramref name="local"/> in reference space, counter-clockwise from the lower left.</summary>
    public void Corners(Rect local, Span<Vector2> into)
    {
        into[0] = Vector2.Transform(local.Min, ToReference);
        into[1] = Vector2.Transform(new Vector2(local.XMax, local.Y), ToReference);
        into[2] = Vector2.Transform(local.Max, ToReference);
        into[3] = Vector2.Transform(new Vector2(local.X, local.YMax), ToReference);
    }
}
