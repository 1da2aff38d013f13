/*
 * Builds a paged scroll view in a headless world and gives tests short ways to drag it, wait for
 * its snap and read where it stands. The constructor assembles the scene in one callback, lets the
 * test adjust it, then wakes the view and steps one frame. Tests then call Swipe or click the
 * buttons, call Settle where the end position matters, and read ContentX, ContentY or BoxOn.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Scrolling;

/// <summary>
/// A page-snap scroller built in code on a canvas at canvas units: a 600 x 400 view at the middle,
/// pages of an image each, every page holding a garment with a box collider.
/// </summary>
internal sealed class PageKit
{
    public const float Width = 600, Height = 400;
    public readonly HeadlessHost Host = new();
    public SceneObject View = null!, Content = null!, Icons = null!, Next = null!, Prev = null!;
    public ScrollSnapRect Snap = null!;
    public ScrollView Scroll = null!;
    public World World => Host.World;

    public PageKit(int pages = 3, string name = "Wardrobe", bool horizontal = true, bool vertical = false,
        Action<ScrollSnapRect>? setUp = null, Action<SceneObject, int>? fillPage = null, bool icons = false)
    {
        Host.Run(w =>
        {
            var cam = w.CreateObject("Main Camera");
            cam.Tag = "MainCamera";
            cam.LocalPosition = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>();
            var canvas = w.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.LocalScale = new Vector3(0.01f, 0.01f, 1);
            View = w.CreateObject(name, canvas);
            // The view stays inactive until pages, buttons, icons and the setUp changes are in
            // place, so the snap component comes to life with its final fields and page count.
            View.SetActive(false);
            View.RectSize = new Vector2(Width, Height);
            View.AddComponent<Image>();
            Content = w.CreateObject("Content", View);
            Content.RectSize = new Vector2(Width, Height);
            for (var i = 0; i < pages; i++)
            {
                var page = w.CreateObject("Page" + i, Content);
                page.RectSize = new Vector2(Width, Height);
                page.AddComponent<Image>();
                if (fillPage != null) fillPage(page, i);
                else Garment(page, "dress" + i);
            }
            Scroll = View.AddComponent<ScrollView>();
            Scroll.Horizontal = horizontal;
            Scroll.Vertical = vertical;
            Scroll.Content = Content;
            // At 500 with a width of 100 the button covers 450 to 550, clear of the view, which
            // ends at 300, so its clicks do not fall on a page.
            Next = Button(canvas, "Next", new Vector2(500, 0));
            Prev = Button(canvas, "Prev", new Vector2(-500, 0));
            // Made even without icons, so a test can find it and hand over a holder with no
            // children.
            Icons = w.CreateObject("Icons", canvas);
            if (icons)
                for (var i = 0; i < pages; i++)
                    w.CreateObject("Icon" + i, Icons).AddComponent<Image>().Sprite = "ui/dot_off";
            Snap = View.AddComponent<ScrollSnapRect>();
            Snap.nextButton = Next;
            Snap.prevButton = Prev;
            if (icons)
            {
                Snap.selectedPage = "ui/dot_on";
                Snap.unselectedPage = "ui/dot_off";
                Snap.pageSelectionIcons = Icons;
            }
            setUp?.Invoke(Snap);
            View.SetActive(true);
        });
        Host.Step();
    }

    public SceneObject Garment(SceneObject parent, string name)
    {
        var o = World.CreateObject(name, parent);
        o.RectSize = new Vector2(100, 100);
        o.AddComponent<BoxCollider2D>().Size = new Vector2(100, 100);
        return o;
    }

    private SceneObject Button(SceneObject canvas, string name, Vector2 at)
    {
        var o = World.CreateObject(name, canvas);
        o.LocalPosition = new Vector3(at, 0);
        o.RectSize = new Vector2(100, 100);
        o.AddComponent<Image>();
        o.AddComponent<Button>();
        return o;
    }

    public float ContentX => Content.LocalPosition.X;
    public float ContentY => Content.LocalPosition.Y;

    /// <summary>A drag across the view's middle by <paramref name="dx"/> canvas units in <paramref name="steps"/> frames.</summary>
    public void Swipe(float dx, int steps, float dy = 0)
    {
        // From near the view's edge, so that a long drag begins inside the view.
        var from = new Vector2(-Math.Sign(dx) * 280, -Math.Sign(dy) * 180);
        // A swipe of -900 runs from 280 to -620 and so ends outside the view. An axis with no
        // movement starts at the middle.
        Host.Drag(from, from + new Vector2(dx, dy), steps);
    }

    /// <summary>
    /// Waits on the snap flag rather than a set time, because the length of a snap depends on its
    /// distance; the limit keeps a snap that does not end from hanging the test.
    /// </summary>
    public void Settle() => Host.StepUntil(() => !Snap._lerp, 5f);

    /// <summary>
    /// A missing object, a missing collider and a disabled one give false alike, so a mistyped path
    /// passes a negative assertion.
    /// </summary>
    public bool BoxOn(string path) => World.FindPath(path)?.Get<BoxCollider2D>() is { Enabled: true };
}
