using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>Where adults and children sit on a boat or beach chair. Data only.</summary>
public class BoatController : Behaviour
{
    public Vector3 parentPosition;
    public Vector3 parentScale;
    public Vector3 childPosition;
    public Vector3 childScale;
}
