using System.Globalization;
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>Stores a character's parent, place and scale when its scene is left, and restores them.</summary>
public class SetLastPosition : Behaviour
{
    public const float DefaultScale = 0.55f;
    public const float BeachChairScale = 0.3f;

    // Characters on these loungers are authored smaller.
    private static readonly HashSet<string> BeachChairs = new(StringComparer.Ordinal)
        { "Beach_Chair3", "Beach_Chair4", "Beach_Chair5", "Beach_Chair6" };

    public int ItemID = 1;
    public float defaultx, defaulty;
    public float px, py;

    private bool _restored;

    private string Id => ItemID.ToString(CultureInfo.InvariantCulture);

    protected override void OnDisable()
    {
        var settings = World.Settings;
        var parentName = Object.Parent?.Name ?? "";
        if (settings.GetFloat("savebool" + Id) == 1f)
            settings.SetString("parent" + Id, parentName);
        var local = Object.LocalPosition;
        settings.SetFloat("p_x" + Id, local.X);
        settings.SetFloat("p_y" + Id, local.Y);
        var scale = BeachChairs.Contains(parentName) ? BeachChairScale : DefaultScale;
        settings.SetFloat("X" + Id, scale);
        settings.SetFloat("Y" + Id, scale);
        settings.Flush();
    }

    protected override void OnEnable()
    {
        var settings = World.Settings;
        if (settings.GetFloat("savebool" + Id) != 1f) return;

        RestoreParent(settings.GetString("parent" + Id));

        px = settings.HasKey("p_x" + Id) ? settings.GetFloat("p_x" + Id) : defaultx;
        py = settings.HasKey("p_y" + Id) ? settings.GetFloat("p_y" + Id) : defaulty;
        Object.LocalPosition = new Vector3(px, py, 0);
        var current = Object.LocalScale;
        Object.LocalScale = new Vector3(settings.GetFloat("X" + Id, current.X), settings.GetFloat("Y" + Id, current.Y), 0);

        _restored = true;
        // A character placed outside the panel is out of it: it eats, dresses and sits again.
        if (Get<PlumvaleCharacters>() is { } character && !PanelContent.Holds(Object))
            character.inPanel = false;
    }

    // Once the room is laid out (its canvas scaled): a place stored outside the room, lost in a fall
    // say, is brought back into view.
    protected override void OnStart()
    {
        if (!_restored || PanelContent.Holds(Object)) return;
        if (RoomView.KeepInside(World, Object))
            World.Log.Info($"{Object.Path}: stored place ({px}, {py}) of item {ItemID} lies outside the room; brought back inside");
    }

    private void RestoreParent(string parentName)
    {
        if (parentName.Length == 0) return;
        var parent = World.Find(parentName);
        if (parent == null)
        {
            World.Log.Warn($"{Object.Path}: stored parent \"{parentName}\" of item {ItemID} is not in the scene; the character stays where it is");
            return;
        }
        if (parent == Object || parent.IsDescendantOf(Object))
        {
            World.Log.Warn($"{Object.Path}: stored parent \"{parentName}\" of item {ItemID} is the character itself or inside it; the character stays where it is");
            return;
        }
        Object.SetParent(parent, keepWorld: true);
    }
}
