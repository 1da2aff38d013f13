using System.Numerics;

namespace Plumvale.Engine;

/// <summary>Looks things up in a built draw list, for tests and the headless host.</summary>
public static class DrawListQuery
{
    /// <summary>Indexes of the commands whose sprite's name (last path segment) is <paramref name="spriteName"/>, back to front.</summary>
    public static List<int> IndexesOfSprite(DrawList list, string spriteName)
    {
        var found = new List<int>();
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
            if (items[i].Sprite is { } s && SpriteCatalog.NameOf(s) == spriteName) found.Add(i);
        return found;
    }

    /// <summary>The index of the first command drawn for the object at that path, or -1.</summary>
    public static int IndexOfObject(DrawList list, string objectPath)
    {
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
            if (items[i].Source?.Path == objectPath) return i;
        return -1;
    }

    public static DrawCommand? FindSprite(DrawList list, string spriteName)
    {
        var found = IndexesOfSprite(list, spriteName);
        return found.Count == 0 ? null : list[found[0]];
    }

    public static DrawCommand? FindObject(DrawList list, string objectPath)
    {
        var i = IndexOfObject(list, objectPath);
        return i < 0 ? null : list[i];
    }

    /// <summary>The centre of a command's quad on the reference view.</summary>
    public static Vector2 CenterOf(in DrawCommand command) => command.Transform.Translation;

    /// <summary>The size of a command's quad on the reference view.</summary>
    public static Vector2 SizeOf(in DrawCommand command) =>
        new(new Vector2(command.Transform.M11, command.Transform.M12).Length(),
            new Vector2(command.Transform.M21, command.Transform.M22).Length());
}
