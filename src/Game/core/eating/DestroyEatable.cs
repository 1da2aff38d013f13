using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>Shrinks a food away bite by bite while a face eats it.</summary>
public class DestroyEatable : Behaviour
{
    /// <summary>The name the face starts and stops the bite steps by.</summary>
    public const string BiteStep = "destroy";

    private const float Bite = 0.1f;
    private const float BiteInterval = 0.2f;
    private const float Eaten = 0.7f;

    protected override void OnStart()
    {
        if (GameManager.Instance.b_gift_p_1) StartRoutine(BiteStep);
        else StopRoutine(BiteStep);
    }

    // Each step cuts a tenth off the right and chains the next; the food goes once more than 0.7 is gone.
    private IEnumerator<Wait?> destroy()
    {
        var image = Get<Image>();
        if (image == null)
        {
            World.Log.Warn($"{Object.Path}: a food eaten by clipping needs an image");
            yield break;
        }
        image.ClipAmount += Bite;
        yield return Wait.Seconds(BiteInterval);
        StartRoutine(BiteStep);
        if (image.ClipAmount > Eaten)
        {
            StopRoutine(BiteStep);
            CallLater(nameof(End), 0.1f);
        }
    }

    /// <summary>Removes the food; also called by eating animations when they finish.</summary>
    public void End() => World.Destroy(Object);

    /// <summary>Lets the bin take what is left of the food; called by eating animations.</summary>
    public void ChangeFriesTag() => Object.Tag = "BinItem";
}
