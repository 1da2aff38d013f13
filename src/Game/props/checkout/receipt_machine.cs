using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>The receipt printer by the till: each bag prints a fresh receipt that can be picked up.</summary>
public class receipt_machine : Behaviour
{
    public static receipt_machine? _instance;
    public static receipt_machine? Live => _instance.Exists() ? _instance : null;

    public SceneObject? receipt_card, pos, temp, moneyholder;
    public int receiptcounter;

    protected override void OnCreate()
    {
        if (!_instance.Exists()) _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void receipt()
    {
        try
        {
            receiptcounter++;
            if (receiptcounter == 1)
            {
                temp = World.Instantiate(receipt_card!, pos!);
                temp.SetActive(true);
                World.Tweens.MoveTo(temp, new TweenArgs { X = -20.5f, Y = 44.2f, IsLocal = true, Time = 0.3f, Ease = Ease.Linear });
                moneyholder?.SetActive(true);
                if (temp.Get<BoxCollider2D>() is { } box) box.Enabled = true;
            }
            else if (receiptcounter == 2)
            {
                receiptcounter = 0;
                moneyholder?.SetActive(false);
                // The receipt printed last is the one taken away, never the template.
                if (temp.Exists() && temp!.Get<BoxCollider2D>() is { } box) box.Enabled = false;
            }
        }
        catch (Exception e) { World.Log.Error($"{Object.Path} receipt_machine.receipt: {e.Message}"); }
    }
}
