using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A button that loads a scene by its build index.</summary>
public class taptochangescene : Behaviour
{
    public void Ontaptochangescene(int index) => World.Scenes.Load(index);

    public void reset_item()
    {
        if (Object.Get<Button>() is { } button) button.Interactable = false;
        Object.LocalPosition = Vector3.Zero;
    }
}
