/*
 * Sets up the scene the character tests share and offers the gestures to play in it. The
 * constructor builds the scene inside Host.Run and then steps one frame, so the public fields are
 * filled before a test adds its own objects. Box, Item, Character and Clothes place things;
 * PickAndMove, DragTo and Run then drive the pointer and the clock. Without a given parent, boxes
 * go under the canvas and items and characters under Items, which decides the paths that tests
 * look for in the log.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Characters;

/// <summary>
/// A small play room built in code: camera, canvas, the drag controller with its item parent, a floor,
/// and characters and items in canvas units. Pointer positions are canvas points.
/// </summary>
internal sealed class PlayKit
{
    public readonly HeadlessHost Host;
    public World World => Host.World;
    public SceneObject Canvas = null!;
    public SceneObject Items = null!;
    public SceneObject Floor = null!;
    public DragAndDropTolvek Drag = null!;

    public PlayKit(string sceneName = "Fixture")
    {
        Host = new HeadlessHost();
        // A fixed seed makes draws from the world's generator repeat from run to run.
        Host.World.Random = new Random(7);
        Host.Run(w =>
        {
            var cam = w.CreateObject("Main Camera");
            cam.Tag = "MainCamera";
            cam.LocalPosition = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>();
            Canvas = w.CreateObject("Canvas");
            Canvas.AddComponent<Canvas>();
            // One world unit is 100 canvas units: an object at canvas x 200 has world x 2.
            Canvas.LocalScale = new Vector3(0.01f, 0.01f, 1);
            // The top edge of the floor lies at y -470, and its surface tag keeps it from being
            // picked up. The canvas must exist before this call, which passes it as the parent.
            Floor = Box("Floor", "surface", new Vector2(0, -500), new Vector2(1920, 60), Canvas);
            Items = w.CreateObject("Items", Canvas);
            var dragObject = w.CreateObject("Drag", Canvas);
            Drag = dragObject.AddComponent<DragAndDropTolvek>();
            Drag.ItemParent = Items;
        }, sceneName);
        Host.Step();
    }

    /// <summary>A static box (furniture, zones, fixed things).</summary>
    public SceneObject Box(string name, string tag, Vector2 at, Vector2 size, SceneObject? parent = null, bool trigger = false)
    {
        var o = World.CreateObject(name, parent ?? Canvas);
        o.Tag = tag;
        o.LocalPosition = new Vector3(at, 0);
        o.RectSize = size;
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return o;
    }

    /// <summary>A draggable item lying still where it is put.</summary>
    public SceneObject Item(string name, string tag, Vector2 at, SceneObject? parent = null)
    {
        var o = World.CreateObject(name, parent ?? Items);
        o.Tag = tag;
        o.LocalPosition = new Vector3(at, 0);
        o.RectSize = new Vector2(80, 80);
        o.AddComponent<Image>();
        var body = o.AddComponent<Body2D>();
        body.GravityScale = 0;
        o.AddComponent<BoxCollider2D>().Size = new Vector2(80, 80);
        return o;
    }

    public SceneObject Child(SceneObject parent, string name)
    {
        var c = World.CreateObject(name, parent);
        return c;
    }

    /// <summary>
    /// A character as the templates build it: face (first child), item holder (second), hat slot (third),
    /// then the figure's images. Adults wear shirt and trousers unless <paramref name="frock"/>.
    /// </summary>
    public PlumvaleCharacters Character(string name, string tag, Vector2 at, SceneObject? parent = null, bool frock = false, bool inPanel = false)
    {
        var o = World.CreateObject(name, parent ?? Items);
        o.Tag = tag;
        o.LocalPosition = new Vector3(at, 0);
        // At this scale the main collider covers 99 by 242 canvas units; use that size when
        // working out whether a character touches something.
        o.LocalScale = new Vector3(0.55f, 0.55f, 0);
        o.RectSize = new Vector2(200, 440);
        var body = o.AddComponent<Body2D>();
        body.GravityScale = 0;
        o.AddComponent<BoxCollider2D>().Size = new Vector2(180, 440);

        // Creation order is child order, and the first three have to stay face, hand and hat. Add
        // any new child after them.
        var face = Child(o, "face");
        face.Tag = "Face";
        face.LocalPosition = new Vector3(0, 140, 0);
        face.AddComponent<BoxCollider2D>().Size = new Vector2(120, 92);
        var hand = Child(o, "itemPicker");
        hand.Tag = "rect";
        hand.LocalPosition = new Vector3(-163, -5.6f, 0);
        var handImage = hand.AddComponent<Image>();
        handImage.Enabled = false;
        hand.AddComponent<BoxCollider2D>().Size = new Vector2(56, 56);
        var hat = Child(o, "hatSlot");
        hat.Tag = "rect";
        hat.LocalPosition = new Vector3(0, 200, 0);
        hat.AddComponent<BoxCollider2D>().Size = new Vector2(100, 40);

        var c = o.AddComponent<PlumvaleCharacters>();
        c.inPanel = inPanel;
        c.itemPicker = handImage;
        c.bodymale = Image(o, "body", "c/stand");
        c.pant = Image(o, "pant", "c/pant");
        c.shirt = Image(o, "shirt", "c/shirt");
        c.frog = Image(o, "frog", "c/frock");
        c.pant.Enabled = !frock;
        c.frog.Enabled = frock;
        c.eyes = Image(o, "blink", "c/blink");
        c.eye = c.eyes.Object;
        // The effect switches its own object on and off, so it sits on the eyes and not on the
        // whole character.
        c.eye.AddComponent<BlinkEffect>();
        (c.standingbody, c.sittingbody) = ("c/stand", "c/sit");
        (c.normalShirts, c.holdingShirts, c.myFoldingShirt) = ("c/shirt", "c/shirt_hold", "c/shirt_fold");
        (c.normalPant, c.sittingPant, c.myFoldingPant) = ("c/pant", "c/pant_sit", "c/pant_fold");
        (c.normalFrog, c.normalFrogHolding, c.sittingFrog, c.sittingFrogHolding, c.myFoldingFrog) =
            ("c/frock", "c/frock_hold", "c/frock_sit", frock ? "c/frock_sithold" : "c/pant_sit", "c/frock_fold");
        c.isFemale = tag == "Female";

        var folding = Child(o, "foldingDress");
        folding.AddComponent<Image>();
        var foldBody = folding.AddComponent<Body2D>();
        foldBody.GravityScale = 0;
        folding.AddComponent<BoxCollider2D>().Size = new Vector2(150, 150);
        folding.AddComponent<PlayerDress>();
        // The folded clothes exist from the start but are switched off once their components are
        // in place, so they take no part until something activates them.
        folding.SetActive(false);
        c.myFoldingDress = folding;
        return c;
    }

    /// <summary>
    /// Shares its name with the Image component. C# reads a call as this method and the type
    /// argument of AddComponent as the component.
    /// </summary>
    private Image Image(SceneObject parent, string name, string sprite)
    {
        var image = Child(parent, name).AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A clothes item lying on the floor of the room.</summary>
    public PlayerDress Clothes(string name, string tag, Vector2 at, bool frock = false, string look = "new")
    {
        var o = Item(name, tag, at);
        var dress = o.AddComponent<PlayerDress>();
        // The sprite names all grow from look: new gives new_hold, new_fold, new_sit and
        // new_sithold, so a test can tell from the sprite which pose was chosen.
        dress.newWearSimple = look;
        dress.newWearHolding = look + "_hold";
        dress.newDressFolding = look + "_fold";
        dress.newFrogSit = look + "_sit";
        dress.newFrogSitHolding = look + "_sithold";
        dress.isFrog = frock;
        return dress;
    }

    public Vector2 CanvasPoint(SceneObject o) => Host.WorldToCanvas(new Vector2(o.Position.X, o.Position.Y));

    /// <summary>Presses on an object, moves by <paramref name="by"/> in a few frames and keeps holding.</summary>
    public void PickAndMove(SceneObject o, Vector2 to, int steps = 6)
    {
        // The argument to is an end point on the canvas, not an offset. From x 0 to 300 in six
        // steps the finger stops at 50, 100 and so on and ends on 300, so triggers on the way are
        // touched and not jumped over. The cast matters: in whole numbers i / steps would be 0
        // until the last step.
        var from = CanvasPoint(o);
        Host.Press(from);
        for (var i = 1; i <= steps; i++) Host.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
    }

    public void DragTo(SceneObject o, Vector2 to, int steps = 6)
    {
        PickAndMove(o, to, steps);
        Host.Release(to);
    }

    /// <summary>Runs frames until that much game time has passed.</summary>
    public void Run(float seconds) => Host.Advance(seconds);
}
