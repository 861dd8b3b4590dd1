using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Input;
using CrudeTower.Engine.Rendering;
using CrudeTower.Engine.UI.Layout;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Engine.UI;

/// <summary>
/// The interface canvases of the host. In each frame: at the input step it lays the trees out
/// and dispatches finger 0 and the wheel to the widgets (<see cref="PointerDispatcher"/>), then
/// the focused input field's typing; at the drawing step, after the world, it lays them out again
/// and draws every active canvas in sort order, clipped to the game area. Hit tests go the other
/// way: front-most canvas, last sibling and children before their parent first.
/// </summary>
public sealed class UiSystem : IInterfaceHitTest
{
    /// <summary>Reference units a press must travel before it becomes a drag (a scroll) and stops being a click.</summary>
    public const float DragThreshold = 20f;

    private static readonly Comparison<Canvas> BackToFront = (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.CreationOrder.CompareTo(b.CreationOrder);

    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _ordered = new();
    private readonly PointerDispatcher _pointer;
    private UiPainter? _painter;
    private StillRunRenderer? _runs;

    public UiSystem(GameHost host)
    {
        Host = host;
        _pointer = new PointerDispatcher(this);
    }

    public GameHost Host { get; }

    /// <summary>The input field typing goes to, if any.</summary>
    public InputField? FocusedInput { get; private set; }

    /// <summary>Top-level active canvases, back to front.</summary>
    public IReadOnlyList<Canvas> Canvases => OrderedCanvases().ToList();

    /// <summary>True when an active raycast target (not let through by its canvas groups) lies under the window point.</summary>
    public bool IsOverInterface(Vector2 screenPoint) => Raycast(screenPoint) != null;

    /// <summary>The front-most raycast target under a window point, or null over empty space and the letterbox.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var screen = Host.Screen;
        if (!screen.GameArea.Contains(screenPoint))
            return null;
        var point = screen.ScreenToReference(screenPoint);
        var canvases = OrderedCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var root = canvases[i].GameObject;
            if (HitNode(root, UiNode.Of(root), point, null) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Moves typing focus; the field that loses it ends its edit.</summary>
    public void Focus(InputField? field)
    {
        if (FocusedInput == field)
            return;
        var old = FocusedInput;
        FocusedInput = field;
        old?.SetFocused(false);
        field?.SetFocused(true);
    }

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void ProcessInput(InputState input)
    {
        LayOut();
        _pointer.Process(input);
        if (FocusedInput is { } field)
        {
            if (field.IsInteractable)
                field.ReceiveTyping(input);
            else
                Focus(null);
        }
    }

    /// <summary>
    /// Lays the canvases out for this frame's drawing and tells which one, if any, hides the whole
    /// game area (the front-most whose first drawn graphic covers it): the world and the canvases
    /// behind it are then drawn hidden (<see cref="IRenderer.BeginHidden"/>). -1 when none does.
    /// </summary>
    internal int LayOut()
    {
        var canvases = OrderedCanvases();
        for (var i = 0; i < canvases.Count; i++)
            LayoutPass.Run(canvases[i].GameObject);
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var root = canvases[i].GameObject;
            if (FirstDrawn(root, UiNode.Of(root, forDrawing: true)) is ({ } first, var node) && first.CoversReferenceArea(node))
                return i;
        }
        return -1;
    }

    /// <summary>Draws the canvases laid out by <see cref="LayOut"/>; those behind <paramref name="cover"/> are still hidden, and it ends the hiding.</summary>
    internal void Draw(IRenderer renderer, int cover)
    {
        if (_runs == null || _runs.Inner != renderer)
        {
            _runs = new StillRunRenderer(renderer);
            _painter = new UiPainter(_runs, Host.Screen);
        }
        _runs.BeginInterface();
        renderer.PushClip(Host.Screen.GameArea);
        var canvases = OrderedCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            if (i == cover)
            {
                _runs.CloseRun();
                renderer.EndHidden();
            }
            DrawNode(canvases[i].GameObject, UiNode.Of(canvases[i].GameObject, forDrawing: true));
        }
        _runs.CloseRun();
        renderer.PopClip();
    }

    /// <summary>The first graphic <see cref="DrawNode"/> would draw under an object, with its node.</summary>
    private static (Graphic? Graphic, UiNode Node) FirstDrawn(GameObject o, UiNode node)
    {
        if (node.Alpha <= 0f)
            return (null, node);
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } g)
                return (g, node);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf)
                continue;
            if (FirstDrawn(children[i], node.Child(children[i], forDrawing: true)) is ({ } g, var n))
                return (g, n);
        }
        return (null, node);
    }

    /// <summary>The top-level active canvases back to front, in a list reused each call (nothing allocated per frame).</summary>
    private List<Canvas> OrderedCanvases()
    {
        _ordered.Clear();
        foreach (var c in _canvases)
            if (c.IsActiveAndEnabled && !c.IsNested)
                _ordered.Add(c);
        _ordered.Sort(BackToFront);
        return _ordered;
    }

    private void DrawNode(GameObject o, UiNode node)
    {
        if (node.Alpha <= 0f)
            return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } g)
                continue;
            try
            {
                g.Draw(_painter!, node);
            }
            catch (Exception ex)
            {
                Log.Error("UI", $"Drawing {g.GetType().Name} on '{o.Name}' failed", ex);
            }
        }

        var masked = o.GetComponent<RectMask>() is { Enabled: true };
        if (masked)
            _painter!.Renderer.PushClip(UiPainter.ScreenBounds(Host.Screen, node, node.Rect));
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf)
                DrawNode(children[i], node.Child(children[i], forDrawing: true));
        if (masked)
            _painter!.Renderer.PopClip();
    }

    private static Graphic? HitNode(GameObject o, UiNode node, Vector2 point, Rect? clip)
    {
        if (!node.BlocksRaycasts)
            return null;
        var childClip = clip;
        if (o.GetComponent<RectMask>() is { Enabled: true })
        {
            var bounds = node.ReferenceBounds(node.Rect);
            childClip = clip is { } c ? c.Intersect(bounds) : bounds;
        }

        if (childClip is not { } cc || cc.Contains(point))
        {
            var children = o.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i];
                if (child.ActiveSelf && HitNode(child, node.Child(child, forDrawing: false), point, childClip) is { } hit)
                    return hit;
            }
        }

        if (clip is { } own && !own.Contains(point))
            return null;
        var components = o.Components;
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } g && g.HitTest(node, point))
                return g;
        return null;
    }
}
