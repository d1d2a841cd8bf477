/*
 * Gives the UI tests their building blocks: canvases, rects and images placed by plain numbers,
 * and a recorder component for pointer events. Recorders attached through Record write to the one
 * Events list, which is what lets tests check the order of events across elements.
 */
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>Builds small UI trees on a 1920x1080 screen (canvas scale 1) and records pointer events.</summary>
public abstract class UiFixture : EngineFixture
{
    protected readonly List<string> Events = new();

    protected static Canvas MakeCanvas(string name = "Canvas", int sortOrder = 0)
    {
        // Created with a RectTransform from the start, which the cast in MakeRect relies on for
        // its own objects.
        var go = GameObject.WithTransform<RectTransform>(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rect with its top-left corner at (x, y) of its parent and the given size.</summary>
    protected static RectTransform MakeRect(string name, Component parent, float x, float y, float w, float h)
    {
        var go = GameObject.WithTransform<RectTransform>(name);
        var rt = (RectTransform)go.Transform;
        rt.SetParent(parent.Transform, false);
        // With both anchors and the pivot at zero, the anchored position is the offset from the
        // parent's top-left corner. The anchor span is then empty, so the size delta is the size
        // itself.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        return rt;
    }

    protected static Image MakeImage(string name, Component parent, float x, float y, float w, float h) =>
        MakeRect(name, parent, x, y, w, h).GameObject.AddComponent<Image>();

    /// <summary>
    /// Replaces the recorder's own list with the shared one. The recorder is returned so that a
    /// test can inspect Last.
    /// </summary>
    protected Recorder Record(Component target)
    {
        var r = target.GameObject.AddComponent<Recorder>();
        r.Log = Events;
        return r;
    }

    /// <summary>Logs every pointer event it receives as "name:event".</summary>
    public sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public List<string> Log = new();
        /// <summary>
        /// Null until the first event arrives. It keeps a reference and no copy, so it shows the
        /// event data as it is when read.
        /// </summary>
        public PointerEventData? Last;

        private void Add(string what, PointerEventData e)
        {
            Log.Add($"{Name}:{what}");
            Last = e;
        }

        public void OnPointerDown(PointerEventData e) => Add("down", e);
        public void OnPointerUp(PointerEventData e) => Add("up", e);
        public void OnPointerClick(PointerEventData e) => Add("click", e);
        public void OnPointerEnter(PointerEventData e) => Add("enter", e);
        public void OnPointerExit(PointerEventData e) => Add("exit", e);
        public void OnBeginDrag(PointerEventData e) => Add("begin", e);
        public void OnDrag(PointerEventData e) => Add("drag", e);
        public void OnEndDrag(PointerEventData e) => Add("end", e);
        public void OnScroll(PointerEventData e) => Add("scroll", e);
    }
}
