using Plumvale.Engine;

namespace Plumvale.Game.Props.Animals;

/// <summary>Moves this object to the other side of the net in drawing order (in front of it or behind it).</summary>
public class ChangeChildIndex : Behaviour
{
    public SceneObject? parent;
    public SceneObject? net;
    public int myLayer, netLayer;

    public void ChangeLayer()
    {
        if (!parent.Exists())
        {
            World.Log.Warn($"{Object.Path} ChangeChildIndex: no parent set");
            return;
        }
        for (var i = 0; i < parent!.ChildCount; i++)
        {
            var child = parent.ChildAt(i);
            if (child == Object) myLayer = i;
            else if (child == net) netLayer = i;
        }
        switch (netLayer)
        {
            case 2:
            case 1 when myLayer == 0:
                Object.SetAsLastSibling();
                break;
            case 1 when myLayer == 2:
            case 0:
                Object.SetAsFirstSibling();
                break;
        }
    }
}
