using System.Numerics;

namespace Engine;

/// <summary>
/// Routes the pointer to the UI at the start of every frame. The topmost graphic under the pointer that is
/// a raycast target is hit (screen canvases by sort order and hierarchy order, drawing order inside a
/// canvas; masks clip hits; a <see cref="CanvasGroup"/> that does not block lets the pointer through).
/// Each event goes to the hit element or its nearest ancestor with a handler for it, skipping handlers
/// inside groups that are not interactable.
/// The mouse acts as a finger: an element is entered just before it is pressed and exited just after the
/// release, and while pressed the pointer enters and exits the elements it crosses; there is no hover.
/// Up goes to the element that took the press, wherever the pointer is; click only when the pointer is
/// released over the element that took the press. A drag begins once the pointer has moved
/// <see cref="DragThreshold"/> pixels from the press; when another element than the pressed one takes the
/// drag (a scroll list under a button), the press can no longer click.
/// </summary>
public static class EventSystem
{
    private enum Kind { Down, Up, Click, Enter, Exit, BeginDrag, Drag, EndDrag, Scroll }

    private static Loop L => EngineContext.Current.State.Events;

    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public static float DragThreshold
    {
        get => L.DragThreshold;
        set => L.DragThreshold = value;
    }

    /// <summary>True when a UI graphic is under the pointer this frame.</summary>
    public static bool IsPointerOverUI => L.IsPointerOverUI;

    /// <summary>
    /// True from the frame a press lands on the UI through the frame it is released: the world must leave
    /// this press alone.
    /// </summary>
    public static bool PointerTakenByUI => L.PointerTakenByUI;

    /// <summary>The topmost element under the pointer this frame.</summary>
    public static GameObject? CurrentRaycastObject => L.CurrentRaycastObject;

    /// <summary>The element that gets the keyboard (an input field being edited), if any.</summary>
    public static GameObject? Selected => L.Selected is { IsDestroyed: false } selected ? selected : null;

    /// <summary>Gives the keyboard to an element (null takes it away); the element losing it ends its edit.</summary>
    public static void SetSelected(GameObject? target) => L.SetSelected(target);

    /// <summary>The topmost UI element hit at a screen point, or null.</summary>
    public static GameObject? Raycast(Vector2 screenPoint)
    {
        var canvases = Canvas.Ordered;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (c.RenderMode != CanvasRenderMode.ScreenSpace) continue;
            var canvasPoint = screenPoint / c.ScaleFactor;
            var hit = RaycastNode(c.RectTransform, canvasPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    private static GameObject? RaycastNode(RectTransform rt, Vector2 point)
    {
        var go = rt.GameObject;
        if (!go.ActiveInHierarchy) return null;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled) continue;
            if (c is CanvasGroup { BlocksPointer: false }) return null;
            if (c is Mask && !rt.ContainsCanvasPoint(point)) return null;
        }
        var kids = rt.Children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            if (kids[i] is not RectTransform child) continue;
            var hit = RaycastNode(child, point);
            if (hit != null) return hit;
        }
        for (int i = comps.Count - 1; i >= 0; i--)
            if (comps[i] is Graphic { Enabled: true, RaycastTarget: true } g && g.HitsCanvasPoint(point)) return go;
        return null;
    }

    // ---- handlers ----------------------------------------------------------------------------------

    private static GameObject? FindHandler(GameObject? start, Kind kind)
    {
        for (Transform? t = start?.Transform; t != null; t = t.Parent)
        {
            var go = t.GameObject;
            if (HasHandler(go, kind) && CanvasGroup.IsInteractable(go)) return go;
        }
        return null;
    }

    private static bool HasHandler(GameObject go, Kind kind)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i].IsActiveAndEnabled && Handles(comps[i], kind)) return true;
        return false;
    }

    private static bool Handles(Component c, Kind kind) => kind switch
    {
        Kind.Down => c is IPointerDownHandler,
        Kind.Up => c is IPointerUpHandler,
        Kind.Click => c is IPointerClickHandler,
        Kind.Enter => c is IPointerEnterHandler,
        Kind.Exit => c is IPointerExitHandler,
        Kind.BeginDrag => c is IBeginDragHandler,
        Kind.Drag => c is IDragHandler,
        Kind.EndDrag => c is IEndDragHandler,
        _ => c is IScrollHandler,
    };

    /// <summary>The pointer's state in one engine run's UI, routed at the start of every frame.</summary>
    internal sealed class Loop : EngineSystem
    {
        private readonly EngineContext context;
        private readonly PointerEventData data = new();
        // Room for a deep pointer chain from the start, so that entering a deeply nested element for the
        // first time does not grow the lists in the middle of play.
        private List<GameObject> entered = new(32);
        private List<GameObject> chain = new(32);
        private GameObject? pressTarget, clickTarget, dragTarget;
        private bool pressing, dragging, eligibleForClick;

        internal Loop(EngineContext context) => this.context = context;

        internal float DragThreshold = 10f;
        internal bool IsPointerOverUI;
        internal bool PointerTakenByUI;
        internal GameObject? CurrentRaycastObject;
        internal GameObject? Selected;

        public override void BeginFrame() => Process();

        internal void SetSelected(GameObject? target)
        {
            if (target is { IsDestroyed: true }) target = null;
            if (ReferenceEquals(Selected, target)) return;
            var old = Selected;
            Selected = target;
            if (old is { IsDestroyed: false }) old.GetComponent<InputField>()?.LoseFocus();
        }

        private void Process()
        {
            Canvas.ForceUpdateCanvases();
            var pos = Input.PointerPosition;
            var hit = Raycast(pos);
            CurrentRaycastObject = hit;
            IsPointerOverUI = hit != null;
            data.Position = pos;
            data.Delta = Input.PointerDelta;
            data.CurrentRaycastObject = hit;
            data.ScrollDelta = Vector2.Zero;
            if (!pressing && !Input.PointerHeld) PointerTakenByUI = false;

            if (Input.PointerDown) Press(pos, hit);
            else if (pressing && Input.PointerHeld) Move(pos, hit);
            if (pressing && !Input.PointerHeld) Release(hit);

            float wheel = Input.Scroll;
            if (wheel != 0f)
            {
                data.ScrollDelta = new Vector2(0f, wheel);
                Execute(FindHandler(hit, Kind.Scroll), Kind.Scroll);
            }
        }

        private void Press(Vector2 pos, GameObject? hit)
        {
            if (pressing) Release(hit); // a release we never saw: close that press first
            PointerTakenByUI = hit != null;
            if (Selected != null && (hit == null || !hit.Transform.IsChildOf(Selected.Transform))) SetSelected(null);
            UpdateEntered(hit);
            pressing = true;
            dragging = false;
            eligibleForClick = true;
            data.PressPosition = pos;
            data.IsPressed = true;
            data.IsDragging = false;
            clickTarget = FindHandler(hit, Kind.Click);
            pressTarget = FindHandler(hit, Kind.Down) ?? clickTarget;
            dragTarget = FindHandler(hit, Kind.Drag) ?? FindHandler(hit, Kind.BeginDrag) ?? FindHandler(hit, Kind.EndDrag);
            data.PressedObject = pressTarget;
            data.DragObject = dragTarget;
            Execute(pressTarget, Kind.Down);
        }

        private void Move(Vector2 pos, GameObject? hit)
        {
            UpdateEntered(hit);
            if (dragTarget == null) return;
            if (!dragging && Vector2.Distance(pos, data.PressPosition) >= DragThreshold)
            {
                dragging = true;
                data.IsDragging = true;
                if (!ReferenceEquals(dragTarget, pressTarget)) eligibleForClick = false;
                Execute(dragTarget, Kind.BeginDrag);
            }
            if (dragging && data.Delta != Vector2.Zero) Execute(dragTarget, Kind.Drag);
        }

        private void Release(GameObject? hit)
        {
            pressing = false;
            data.IsPressed = false;
            Execute(pressTarget, Kind.Up);
            if (eligibleForClick && clickTarget != null && ReferenceEquals(FindHandler(hit, Kind.Click), clickTarget))
                Execute(clickTarget, Kind.Click);
            if (dragging)
            {
                dragging = false;
                Execute(dragTarget, Kind.EndDrag);
                data.IsDragging = false;
            }
            UpdateEntered(null);
            pressTarget = clickTarget = dragTarget = null;
            data.PressedObject = null;
            data.DragObject = null;
        }

        /// <summary>
        /// Exits the elements no longer under the pointer and enters the new ones, deepest first. An element
        /// inside a group that is not interactable is not entered (it may be once the group is).
        /// </summary>
        private void UpdateEntered(GameObject? hit)
        {
            chain.Clear();
            for (Transform? t = hit?.Transform; t != null; t = t.Parent) chain.Add(t.GameObject);
            for (int i = 0; i < entered.Count; i++)
                if (!chain.Contains(entered[i])) Execute(entered[i], Kind.Exit);
            // Keep the elements still entered, then enter the new ones.
            int write = 0;
            for (int i = 0; i < chain.Count; i++)
            {
                var go = chain[i];
                if (entered.Contains(go) || Execute(go, Kind.Enter)) chain[write++] = go;
            }
            chain.RemoveRange(write, chain.Count - write);
            (entered, chain) = (chain, entered);
        }

        /// <summary>Calls the handlers of the kind on the object; false when the object may not receive it now.</summary>
        private bool Execute(GameObject? go, Kind kind)
        {
            if (go == null || go.IsDestroyed) return false;
            if (kind != Kind.Exit && kind != Kind.Up && kind != Kind.EndDrag && !CanvasGroup.IsInteractable(go)) return false;
            var comps = go.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (!c.IsActiveAndEnabled) continue;
                try
                {
                    switch (kind)
                    {
                        case Kind.Down: (c as IPointerDownHandler)?.OnPointerDown(data); break;
                        case Kind.Up: (c as IPointerUpHandler)?.OnPointerUp(data); break;
                        case Kind.Click: (c as IPointerClickHandler)?.OnPointerClick(data); break;
                        case Kind.Enter: (c as IPointerEnterHandler)?.OnPointerEnter(data); break;
                        case Kind.Exit: (c as IPointerExitHandler)?.OnPointerExit(data); break;
                        case Kind.BeginDrag: (c as IBeginDragHandler)?.OnBeginDrag(data); break;
                        case Kind.Drag: (c as IDragHandler)?.OnDrag(data); break;
                        case Kind.EndDrag: (c as IEndDragHandler)?.OnEndDrag(data); break;
                        case Kind.Scroll: (c as IScrollHandler)?.OnScroll(data); break;
                    }
                }
                catch (Exception e) when (!context.RethrowCallbackErrors)
                {
                    DevLog.Error($"{c.GetType().Name}.{kind} on '{go.Name}' failed: {e}");
                }
            }
            return true;
        }
    }
}
