using Plumvale.Engine;

namespace Plumvale.Game.Props.Animals;

/// <summary>The bee net: a bee it sweeps is held inside for five seconds and then let go; one bee at a time.</summary>
public class BeeNet : Behaviour
{
    public const float HoldSeconds = 5f;

    public SceneObject? netBee;

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Object.Tag != "Bee" || !netBee.Exists() || netBee!.ActiveInHierarchy) return;
        var bee = other.Object;
        bee.SetActive(false);
        netBee.SetActive(true);
        StartRoutine(LetGo(bee));
    }

    private IEnumerator<Wait?> LetGo(SceneObject bee)
    {
        yield return Wait.Seconds(HoldSeconds);
        if (bee.Exists()) bee.SetActive(true);
        if (netBee.Exists()) netBee!.SetActive(false);
    }
}
