using System.Numerics;

namespace Plumvale.Engine;

/// <summary>
/// Every drawable of the active objects in drawing order (first at the back): world drawables by
/// sorting order, then canvas layers by their sorting order, each layer in hierarchy order.
/// Equal orders keep hierarchy order. The lists are reused, so collecting each frame allocates nothing.
/// </summary>
internal sealed class DrawOrder
{
    private const string MainCameraTag = "MainCamera";

    internal struct Entry
    {
        public IDrawable Drawable;
        public Component Component;
        /// <summary>The canvas layer the drawable is in; none for world drawables.</summary>
        public Canvas? Canvas;
        public int CanvasOrder;
        public int CanvasIndex;
        public int Order;
        public int Index;
        /// <summary>The nearest scroll view this drawable lies inside; its rectangle clips the drawing.</summary>
        public ScrollView? Clip;
    }

    // A cached delegate: sorting with an IComparer would wrap it in a new delegate every time.
    private static readonly Comparison<Entry> ByDrawingOrder = Compare;

    private readonly List<Entry> _entries = new();
    private readonly List<SceneObject> _roots = new();
    private readonly List<Canvas> _rootCanvases = new();
    private int _index;
    private int _canvasIndex;
    private bool _cameraSeen;

    public IReadOnlyList<Entry> Entries => _entries;

    /// <summary>The main camera: the camera of the first active object tagged "MainCamera".</summary>
    public Camera? MainCamera { get; private set; }

    /// <summary>Maps world space onto the reference view: through the main camera, else 100 canvas units a world unit.</summary>
    public Matrix3x2 WorldToScreen =>
        MainCamera?.WorldToScreenMatrix ?? Matrix3x2.CreateScale(Camera.CanvasUnitsPerWorldUnit);

    /// <summary>Gathers this frame's drawables and puts the screen-overlay canvases on the camera.</summary>
    public void Collect(World world)
    {
        _entries.Clear();
        _rootCanvases.Clear();
        _index = 0;
        _canvasIndex = 0;
        _cameraSeen = false;
        MainCamera = null;
        world.CollectRoots(_roots);
        for (var i = 0; i < _roots.Count; i++) Visit(_roots[i], null, 0, 0, hidden: false);
        for (var i = 0; i < _rootCanvases.Count; i++) _rootCanvases[i].FollowCamera(MainCamera);
        _entries.Sort(ByDrawingOrder);
        _roots.Clear();
    }

    private void Visit(SceneObject o, Canvas? canvas, int canvasOrder, int canvasIndex, bool hidden, ScrollView? clip = null)
    {
        if (!o.ActiveInHierarchy) return;
        if (!_cameraSeen && o.Tag == MainCameraTag)
        {
            _cameraSeen = true;
            MainCamera = o.Get<Camera>();
        }
        if (o.Get<Canvas>() is { } own)
        {
            // A disabled canvas hides its layer; the walk goes on only to find the camera.
            if (!own.Enabled) hidden = true;
            else if (!hidden)
            {
                if (canvas == null) _rootCanvases.Add(own);
                canvas = own;
                canvasOrder = own.SortingOrder;
                canvasIndex = ++_canvasIndex;
            }
        }
        if (!hidden)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is not IDrawable drawable || c.IsDestroyed || (c is Behaviour b && !b.Enabled)) continue;
                _entries.Add(new Entry
                {
                    Drawable = drawable,
                    Component = c,
                    Canvas = canvas,
                    CanvasOrder = canvasOrder,
                    CanvasIndex = canvasIndex,
                    Order = canvas == null && drawable is ISortedDrawable sorted ? sorted.SortingOrder : 0,
                    Index = _index++,
                    Clip = clip,
                });
            }
        }
        // What lies below a scroll view is seen through its rectangle only.
        if (o.RectSize != null && o.Get<ScrollView>() is { Enabled: true } view) clip = view;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], canvas, canvasOrder, canvasIndex, hidden, clip);
    }

    private static int Compare(Entry a, Entry b)
    {
        var aInCanvas = a.Canvas != null;
        var bInCanvas = b.Canvas != null;
        if (aInCanvas != bInCanvas) return aInCanvas ? 1 : -1;
        if (aInCanvas)
        {
            if (a.CanvasOrder != b.CanvasOrder) return a.CanvasOrder.CompareTo(b.CanvasOrder);
            if (a.CanvasIndex != b.CanvasIndex) return a.CanvasIndex.CompareTo(b.CanvasIndex);
        }
        else if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        return a.Index.CompareTo(b.Index);
    }
}
