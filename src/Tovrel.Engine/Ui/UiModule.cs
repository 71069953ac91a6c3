using System.Numerics;

namespace Tovrel.Engine;

/// <summary>Lays out the canvases before every draw, routes the pointer to controls, and moves and submits the selection.</summary>
/// <remarks>
/// The pointer goes to the top-most graphic under it that is active and visible (alpha above 0 after the groups); when that
/// graphic belongs to an interactable control, the control takes it, otherwise nobody does. Invisible elements neither take
/// the pointer nor hide what lies under them. A click is a press and a release of the left mouse button on the same control,
/// handled at the start of the frame against the layout the player saw. The arrow keys and the d-pad move the selection;
/// Enter and the pad's South button submit the selected control.
/// </remarks>
public sealed class UiModule : EngineModule
{
    private readonly GameEngine engine;
    private readonly List<Canvas> canvases = [];
    private readonly List<Selectable> selectables = [];
    private readonly List<UiGraphic> graphics = [];
    private readonly List<Transform> chainA = [];
    private readonly List<Transform> chainB = [];
    private SceneObject? selected;

    internal UiModule(GameEngine engine) => this.engine = engine;

    /// <summary>Every graphic to draw this frame, in drawing order (later ones on top), canvas after canvas.</summary>
    /// <remarks>Each graphic's <see cref="UiBehaviour.Rect"/> holds its screen rectangle, pivot, rotation and scale, and its
    /// <see cref="UiGraphic.DrawColor"/> the colour with tint and alpha applied.</remarks>
    public IReadOnlyList<UiGraphic> Graphics => graphics;

    /// <summary>The number of the last layout; an element laid out in it has <see cref="UiRect.IsLaidOut"/>.</summary>
    public int LayoutPass { get; private set; }

    /// <summary>The selected UI element, or null.</summary>
    public SceneObject? Selected
    {
        get => selected.Exists() ? selected : null;
        set => selected = value;
    }

    internal Selectable? Hovered { get; private set; }

    internal Selectable? Pressed { get; private set; }

    internal InputField? Editing { get; set; }

    /// <summary>The top-most visible graphic that catches the pointer at <paramref name="screenPoint"/> (pixels, origin top left), or null.</summary>
    public UiGraphic? HitTest(Vector2 screenPoint)
    {
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (g.RaycastTarget && g.IsActiveAndEnabled && g.Rect.ContainsScreenPoint(screenPoint)) return g;
        }
        return null;
    }

    internal void AddCanvas(Canvas canvas) => canvases.Add(canvas);

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void AddSelectable(Selectable control) => selectables.Add(control);

    internal void RemoveSelectable(Selectable control)
    {
        selectables.Remove(control);
        if (Hovered == control) Hovered = null;
        if (Pressed == control) Pressed = null;
    }

    /// <summary>Lays out every canvas for the present screen size.</summary>
    internal void Layout()
    {
        LayoutPass++;
        graphics.Clear();
        SortCanvases();
        bool mobile = engine.InputModule.Mobile;
        foreach (var canvas in canvases)
            if (!IsNested(canvas)) UiLayout.LayOutCanvas(canvas, LayoutPass, engine.ScreenWidth, engine.ScreenHeight, mobile, graphics);
    }

    /// <inheritdoc />
    protected internal override void BeginFrame()
    {
        RoutePointer();
        if (Editing is { } field)
        {
            if (field.IsInteractable) field.Type(engine.InputModule);
            else field.EndEditing();
            return;
        }
        MoveSelection();
        SubmitSelection();
    }

    /// <inheritdoc />
    protected internal override void PrepareDraw() => Layout();

    /// <inheritdoc />
    protected internal override void SceneUnloaded()
    {
        graphics.Clear();
        selected = null;
        Hovered = Pressed = null;
        Editing = null;
    }

    private void RoutePointer()
    {
        var input = engine.InputModule;
        var target = input.HasFocus ? ControlOf(HitTest(input.MousePosition)) : null;
        Hovered = target;
        if (input.GetMouseButtonDown(MouseButton.Left))
        {
            if (Editing is not null && Editing != target) Editing.EndEditing();
            Pressed = target;
            if (target is not null)
            {
                if (target.Navigable) Selected = target.SceneObject;
                target.PointerDown();
            }
        }
        if (input.GetMouseButtonUp(MouseButton.Left) && Pressed is { } pressed)
        {
            Pressed = null;
            pressed.PointerUp();
            if (pressed == target) pressed.PointerClick();
        }
    }

    /// <summary>The control that takes the pointer on <paramref name="hit"/>: the nearest one at or above it, if it is interactable.</summary>
    private static Selectable? ControlOf(UiGraphic? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t is UiRect { Selectable: { } control }) return control.IsInteractable ? control : null;
        return null;
    }

    private void MoveSelection()
    {
        var input = engine.InputModule;
        var direction = Vector2.Zero;
        if (input.GetKeyDown(Key.UpArrow) || input.GetGamepadButtonDown(GamepadButton.DPadUp)) direction = new Vector2(0f, -1f);
        else if (input.GetKeyDown(Key.DownArrow) || input.GetGamepadButtonDown(GamepadButton.DPadDown)) direction = new Vector2(0f, 1f);
        else if (input.GetKeyDown(Key.LeftArrow) || input.GetGamepadButtonDown(GamepadButton.DPadLeft)) direction = new Vector2(-1f, 0f);
        else if (input.GetKeyDown(Key.RightArrow) || input.GetGamepadButtonDown(GamepadButton.DPadRight)) direction = new Vector2(1f, 0f);
        if (direction == Vector2.Zero) return;
        var current = SelectedControl();
        if (current is not null && !UiNavigation.IsShown(current)) current = null;
        var next = UiNavigation.Find(current, direction, selectables);
        if (next is not null) Selected = next.SceneObject;
    }

    private void SubmitSelection()
    {
        var input = engine.InputModule;
        if (!input.GetKeyDown(Key.Enter) && !input.GetKeyDown(Key.KeypadEnter) && !input.GetGamepadButtonDown(GamepadButton.South)) return;
        var control = SelectedControl();
        if (control is not null && UiNavigation.IsShown(control)) control.Submit();
    }

    private Selectable? SelectedControl() => Selected is { ActiveInHierarchy: true } o && o.Transform is UiRect r ? r.Selectable : null;

    private static bool IsNested(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
            if (t is UiRect { SceneObject: var o } && o.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }

    private void SortCanvases()
    {
        // A handful of canvases: an insertion sort in place, without the allocation of a comparer.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && CompareHierarchy(canvases[j].Transform, c.Transform) > 0)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private int CompareHierarchy(Transform a, Transform b)
    {
        Chain(a, chainA);
        Chain(b, chainB);
        int i = chainA.Count - 1, j = chainB.Count - 1;
        while (i >= 0 && j >= 0 && chainA[i] == chainB[j])
        {
            i--;
            j--;
        }
        if (i < 0) return j < 0 ? 0 : -1;
        if (j < 0) return 1;
        return SiblingIndex(chainA[i]).CompareTo(SiblingIndex(chainB[j]));
    }

    private static void Chain(Transform t, List<Transform> chain)
    {
        chain.Clear();
        for (var x = t; x is not null; x = x.Parent) chain.Add(x);
    }

    private int SiblingIndex(Transform t)
    {
        if (t.Parent is not null) return t.Parent.ChildList.IndexOf(t);
        var roots = engine.SceneGraph.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i] == t.SceneObject) return i;
        return -1;
    }
}
