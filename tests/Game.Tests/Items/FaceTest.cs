/*
 * Builds the scene that face tests share: a character out of the panel, a trigger face at the
 * origin as its child, three invisible stand images and a separate sound object. The constructor
 * runs after the one in ItemsTest, which supplies Drag, and wires the face before stepping the
 * first frame. A derived test then calls Carried to create a dragged item at Away, and MoveTo to
 * bring it into the face and step the frames in which the contact is reported.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Items;

/// <summary>A character out of the panel with a face at the origin: mouth, worn-item images, the "eat_s" sound.</summary>
public abstract class FaceTest : ItemsTest
{
    protected readonly SceneObject Man;
    protected readonly PlumvaleEating Face;
    protected readonly PlumvaleCharacters Character;
    protected readonly AudioSource EatSound;
    protected static readonly Vector2 Away = new(6, 0);

    protected FaceTest()
    {
        Man = World.CreateObject("Man");
        Man.Tag = "Male";
        Character = Man.AddComponent<PlumvaleCharacters>();
        Character.inPanel = false;
        var face = Fixed("Face", Vector2.Zero, trigger: true, parent: Man);
        face.Tag = "Face";
        Face = face.AddComponent<PlumvaleEating>();
        Face.StandLips = World.CreateObject("Lips", face).AddComponent<Image>();
        Face.Normal = "faces/mouth_closed";
        Face.Eating = "faces/mouth_chew";
        Face.StandLips.Sprite = Face.Normal;
        Face.GlassesStand = Stand("Glasses", face);
        Face.hatStand = Stand("Hat", face);
        Face.maskStand = Stand("Mask", face);
        var sound = World.CreateObject("eat_s");
        EatSound = sound.AddComponent<AudioSource>();
        EatSound.Clip = "objects/eat";
        // The drag controller is assigned after this first frame, so whatever the frame does to
        // that field, the tests' own controller is what stays in it.
        Settle(1);
        Face.TmpDrag = Drag;
    }

    private Image Stand(string name, SceneObject face)
    {
        var image = World.CreateObject(name, face).AddComponent<Image>();
        // Alpha 0 stands for nothing worn; WearingTests counts a stand as shown only at alpha 1.
        image.Color = new Rgba(1, 1, 1, 0);
        return image;
    }

    /// <summary>Moves an item into the face (or out of it) and lets the contact be reported.</summary>
    protected void MoveTo(SceneObject item, Vector2 at)
    {
        item.Position = new Vector3(at, 0);
        Settle();
    }

    protected SceneObject Carried(string name, string tag)
    {
        var item = Item(name, tag, Away);
        Drag.draggedObject = item;
        return item;
    }
}
