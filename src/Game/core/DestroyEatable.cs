using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>Shrinks a food away bite by bite while a face eats it.</summary>
public class DestroyEatable : Behaviour
{
}
