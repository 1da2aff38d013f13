using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A menu panel that waits below the screen and is brought up by a button.</summary>
public class ShellPanel : Behaviour
{
    public void Open() => Object.LocalPosition = Vector3.Zero;

    public void Close() => Object.LocalPosition = slider_script.PanelAway;
}
