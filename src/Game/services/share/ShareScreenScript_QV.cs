using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>The share button: a screenshot of the whole screen, shared.</summary>
public class ShareScreenScript_QV : Behaviour
{
    public void ShareScreenShot()
    {
        if (!GeneralScript._instance.Exists() || !AssignAdIds_QV.instance.Exists())
        {
            World.Log.Warn("share: no screenshot service or ad hub; nothing shared");
            return;
        }
        GeneralScript._instance!.TakeScreenShot(null, null);
    }
}
