/*
 * Lays the children of a scroll view's content out as equal pages and moves the content so that
 * one page is in view. OnCreate measures and places the pages, shows the starting page and listens
 * to the drag events; OnStart connects the buttons. The end of a drag and the buttons both go
 * through LerpToPage, which only sets the target and the current page, and OnFrame then moves the
 * content there. The _ready flag is set only when there is a content with at least one page, and
 * the paging methods do nothing without it.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>
/// Turns a scroll view into a row (or column) of equal pages: a slow drag snaps to the nearest page,
/// a quick flick turns one page, the previous/next buttons turn one page, an optional row of icons
/// marks the current page. The two wardrobe scrollers ("Scroll_kids", "Scroll_adult") also switch the
/// colliders of their pages' contents so that only the current page's garments can be touched.
/// </summary>
public class ScrollSnapRect : Behaviour
{
    public const string KidsScroller = "Scroll_kids", AdultScroller = "Scroll_adult";

    public int startingPage;
    public float fastSwipeThresholdTime = 0.3f;
    public int fastSwipeThresholdDistance = 100;
    public float decelerationRate = 10f;
    public SceneObject? prevButton, nextButton;
    public string? unselectedPage, selectedPage;
    public SceneObject? pageSelectionIcons;
    public SceneObject? d1, d2, d3, d4, d5;
    public SceneObject? c1, c2, c3, c4, c5;

    public int _currentPage;
    public int _pageCount;
    public bool _horizontal = true;
    public bool _lerp;
    public Vector2 _lerpTo;
    /// <summary>
    /// The content's local position for each page, by page index; it is the page's own offset
    /// negated.
    /// </summary>
    public List<Vector2> _pagePositions = new();
    public bool _dragging;
    public float _timeStamp;
    public Vector2 _startPosition;
    /// <summary>
    /// Size of one page along the scroll axis; a drag that long or longer is not a flick.
    /// </summary>
    public int _fastSwipeThresholdMaxLimit;
    public bool _showPageSelection;
    /// <summary>
    /// Index of the icon now marked, or -1 before the first one.
    /// </summary>
    public int _previousPageSelectionIndex = -1;
    public List<Image?> _pageSelectionImages = new();

    private ScrollView? _scrollView;
    private SceneObject? _container;
    private bool _ready;
    /// <summary>
    /// Refilled by each SwitchTargets call, so that the work done every frame needs no new list.
    /// </summary>
    private readonly List<SceneObject?> _targets = new(5);

    protected override void OnCreate()
    {
        _scrollView = Get<ScrollView>();
        _container = _scrollView?.Content;
        if (_scrollView == null || !_container.Exists())
        {
            World.Log.Warn($"{Object.Path} ScrollSnapRect: no scroll view with a content; the pages stay as they are");
            return;
        }
        _pageCount = _container!.ChildCount;
        if (_scrollView.Horizontal && !_scrollView.Vertical) _horizontal = true;
        else if (!_scrollView.Horizontal && _scrollView.Vertical) _horizontal = false;
        else
        {
            World.Log.Warn("Confusing setting of horizontal/vertical direction. Default set to horizontal.");
            _horizontal = true;
        }
        _scrollView.DragBegan += _ => OnBeginDrag();
        _scrollView.Dragged += _ => OnDrag();
        _scrollView.DragEnded += _ => OnEndDrag();
        // Without pages the clamp in SetPage would get an upper limit of -1, below its lower one,
        // and throw.
        if (_pageCount == 0) return;
        // Order matters from here: SetPage returns early unless _ready is set and reads the
        // positions that SetPagePositions fills, and SetPageSelection needs the images gathered by
        // InitPageSelection.
        _ready = true;
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        SetPageSelection(startingPage);
        EnableBoxCollider(startingPage);
    }

    protected override void OnStart()
    {
        if (nextButton?.Get<Button>() is { } next) next.Clicked += _ => NextScreen();
        if (prevButton?.Get<Button>() is { } prev) prev.Clicked += _ => PreviousScreen();
    }

    public void NextScreen() => LerpToPage(_currentPage + 1);

    public void PreviousScreen() => LerpToPage(_currentPage - 1);

    protected override void OnFrame()
    {
        if (!_ready || !_container.Exists()) return;
        if (_lerp)
        {
            // A share of the remaining way: at a rate of 10 and a frame of 0.02 s the content
            // covers a fifth of it. The cap at 1 keeps a frame longer than 0.1 s from
            // overshooting.
            var factor = MathF.Min(decelerationRate * World.Clock.DeltaTime, 1f);
            var position = Vector2.Lerp(ContentPosition, _lerpTo, factor);
            // Each step covers only part of the way, so the content would creep on; within half a
            // unit (0.25 squared) it is put exactly on the target and the snap ends.
            if (Vector2.DistanceSquared(position, _lerpTo) < 0.25f)
            {
                position = _lerpTo;
                _lerp = false;
                _scrollView!.Velocity = Vector2.Zero;
            }
            MoveContent(position);
            if (_showPageSelection) SetPageSelection(GetNearestPage());
        }
        // There are five target slots, so on pages past index 4 the targets keep the state they
        // had.
        if (_currentPage is >= 0 and <= 4)
        {
            if (Object.Name == AdultScroller) SwitchTargets(d1, d2, d3, d4, d5, children: 2);
            else if (Object.Name == KidsScroller) SwitchTargets(c1, c2, c3, c4, c5, children: 0);
        }
    }

    /// <summary>Shows a page at once, without snapping.</summary>
    public void SetPage(int page)
    {
        if (!_ready) return;
        page = Math.Clamp(page, 0, _pageCount - 1);
        MoveContent(_pagePositions[page]);
        _currentPage = page;
    }

    /// <summary>Snaps to a page, turning the page's colliders on and clicking.</summary>
    public void LerpToPage(int page)
    {
        if (!_ready) return;
        // At either end the page stays the same: with three pages, next on page 2 asks for 3 and
        // gets 2, and still clicks.
        page = Math.Clamp(page, 0, _pageCount - 1);
        _lerpTo = _pagePositions[page];
        _lerp = true;
        // The snap alone moves the content; a glide left over from the drag would fight it.
        _scrollView!.Velocity = Vector2.Zero;
        // Changed before the content arrives, so a second button press during the snap counts on
        // from the target page.
        _currentPage = page;
        EnableBoxCollider(page);
        var sounds = World.FindFirst<DragAndDropTolvek>()?.dropSound;
        if (sounds.Exists()) sounds!.playClick();
    }

    public int GetNearestPage()
    {
        var position = ContentPosition;
        var nearest = 0;
        var best = float.MaxValue;
        for (var i = 0; i < _pagePositions.Count; i++)
        {
            var d = Vector2.DistanceSquared(position, _pagePositions[i]);
            // On a tie the lower page wins, since only a smaller distance replaces the best one.
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }
        return nearest;
    }

    private void OnBeginDrag()
    {
        // Taking hold of the content stops a snap in progress. Clearing _dragging makes the next
        // OnDrag record a new start time and position.
        _lerp = false;
        _dragging = false;
    }

    private void OnDrag()
    {
        if (!_ready) return;
        if (!_dragging)
        {
            _dragging = true;
            _timeStamp = World.Clock.RealTime;
            _startPosition = ContentPosition;
        }
        else if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    private void OnEndDrag()
    {
        if (!_ready) return;
        var position = ContentPosition;
        // Positive means forward: in a row the content moves left, in a column it moves up. A row
        // dragged from 0 to -150 gives 150, which as a flick turns to the next page.
        var difference = _horizontal ? _startPosition.X - position.X : position.Y - _startPosition.Y;
        var distance = MathF.Abs(difference);
        // With the default limits and pages 800 wide, 150 units in 0.2 s turn the page, while the
        // same way in 0.5 s goes to the nearest page. A drag of 800 or more also goes to the
        // nearest page, however quick it is.
        if (World.Clock.RealTime - _timeStamp < fastSwipeThresholdTime
            && distance > fastSwipeThresholdDistance && distance < _fastSwipeThresholdMaxLimit)
            LerpToPage(difference > 0 ? _currentPage + 1 : _currentPage - 1);
        else LerpToPage(GetNearestPage());
        _dragging = false;
    }

    private void SetPagePositions()
    {
        var viewSize = Object.RectSize ?? Vector2.Zero;
        var size = (int)(_horizontal ? viewSize.X : viewSize.Y);
        var whole = size * _pageCount;
        var containerSize = _container!.RectSize ?? Vector2.Zero;
        // The content grows to hold all pages along the scroll axis and keeps its size on the
        // other.
        _container.RectSize = _horizontal ? new Vector2(whole, containerSize.Y) : new Vector2(containerSize.X, whole);
        _fastSwipeThresholdMaxLimit = size;
        _pagePositions.Clear();
        for (var i = 0; i < _pageCount; i++)
        {
            var page = _container.ChildAt(i)!;
            // Offsets are spread around the middle of the content. Three pages of 800 make a whole
            // of 2400 and lie at -800, 0 and 800, so the content positions are 800, 0 and -800. In
            // a column the sign is turned, which puts the first page at the top.
            var offset = i * size - whole / 2 + size / 2;
            var at = _horizontal ? new Vector2(offset, 0) : new Vector2(0, -offset);
            page.LocalPosition = new Vector3(at, page.LocalPosition.Z);
            _pagePositions.Add(-at);
        }
    }

    private void InitPageSelection()
    {
        _showPageSelection = unselectedPage != null && selectedPage != null;
        if (!_showPageSelection) return;
        // Icons are matched to pages by index, so a different count turns the marking off.
        if (!pageSelectionIcons.Exists() || pageSelectionIcons!.ChildCount != _pageCount)
        {
            _showPageSelection = false;
            World.Log.Warn("Different count of pages and selection icons - will not show page selection");
            return;
        }
        _pageSelectionImages.Clear();
        for (var i = 0; i < pageSelectionIcons.ChildCount; i++)
        {
            var image = pageSelectionIcons.ChildAt(i)!.Get<Image>();
            if (image == null) World.Log.Warn($"Page selection icon at position {i} is missing Image component");
            // A missing image is added as null to keep the list index equal to the page index.
            _pageSelectionImages.Add(image);
        }
    }

    private void SetPageSelection(int page)
    {
        // This is called on every frame of a snap and during drags, so an unchanged page returns
        // at once.
        if (!_showPageSelection || _previousPageSelectionIndex == page) return;
        if (_previousPageSelectionIndex >= 0 && _previousPageSelectionIndex < _pageSelectionImages.Count
            && _pageSelectionImages[_previousPageSelectionIndex] is { } last && unselectedPage != null)
        {
            last.Sprite = unselectedPage;
            // The two sprites may differ in size, so the icon is fitted again after each change.
            last.SetNativeSize();
        }
        if (page >= 0 && page < _pageSelectionImages.Count && _pageSelectionImages[page] is { } current && selectedPage != null)
        {
            current.Sprite = selectedPage;
            current.SetNativeSize();
        }
        _previousPageSelectionIndex = page;
    }

    /// <summary>The wardrobe scrollers: only the current page's contents can be touched.</summary>
    public void EnableBoxCollider(int active)
    {
        if (!_container.Exists()) return;
        // A scroller with any other name keeps its colliders as they are.
        if (Object.Name == KidsScroller)
        {
            for (var i = 0; i < _container!.ChildCount; i++)
            {
                var page = _container.ChildAt(i)!;
                // The page's own collider too: a page that is not current must not catch a touch.
                SetBox(page, false);
                if (page.ChildCount == 0) continue;
                SetBox(page.ChildAt(0)!, false);
                // A page with a single child has no second one to switch.
                if (page.ChildAt(0)!.ChildCount > 0 && page.ChildCount > 1) SetBox(page.ChildAt(1)!, false);
            }
            // Everything is off by now, so an index out of range leaves no page touchable;
            // otherwise the current page is switched on last.
            if (active < 0 || active >= _container.ChildCount) return;
            var current = _container.ChildAt(active)!;
            if (current.ChildCount > 0) SetBox(current.ChildAt(0)!, true);
            SetBox(current, true);
        }
        else if (Object.Name == AdultScroller)
        {
            for (var i = 0; i < _container!.ChildCount; i++) SetGrandchildren(_container.ChildAt(i)!, false);
            if (active >= 0 && active < _container.ChildCount) SetGrandchildren(_container.ChildAt(active)!, true);
        }
    }

    /// <summary>
    /// On an adult page the colliders sit two levels down, on the first child of each of the page's
    /// first two children. The counts are checked first because any of these levels may be empty.
    /// </summary>
    private static void SetGrandchildren(SceneObject page, bool on)
    {
        if (page.ChildCount == 0) return;
        if (page.ChildCount > 1 && page.ChildAt(1)!.ChildCount > 0) SetBox(page.ChildAt(1)!.ChildAt(0)!, on);
        if (page.ChildAt(0)!.ChildCount > 0) SetBox(page.ChildAt(0)!.ChildAt(0)!, on);
    }

    private void SwitchTargets(SceneObject? t1, SceneObject? t2, SceneObject? t3, SceneObject? t4, SceneObject? t5, int children)
    {
        _targets.Clear();
        _targets.Add(t1); _targets.Add(t2); _targets.Add(t3); _targets.Add(t4); _targets.Add(t5);
        for (var i = 0; i < _targets.Count; i++)
        {
            var target = _targets[i];
            // A missing target keeps its place in the list, so the ones after it still match their
            // page index.
            if (!target.Exists()) continue;
            var on = i == _currentPage;
            // Zero children means the target's own collider is switched; otherwise that many of
            // its first children are, or fewer if it has fewer.
            if (children == 0) SetBox(target!, on);
            else
                for (var c = 0; c < children && c < target!.ChildCount; c++) SetBox(target.ChildAt(c)!, on);
        }
    }

    private static void SetBox(SceneObject o, bool on)
    {
        // Written only on a change, since OnFrame comes through here on every frame; an object
        // without a box is passed over.
        if (o.Get<BoxCollider2D>() is { } box && box.Enabled != on) box.Enabled = on;
    }

    private Vector2 ContentPosition
    {
        get
        {
            var p = _container!.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
    }

    private void MoveContent(Vector2 position)
    {
        // The depth is kept, as page positions have only X and Y.
        var p = _container!.LocalPosition;
        _container.LocalPosition = new Vector3(position, p.Z);
    }
}
