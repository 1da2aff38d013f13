using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A tissue box: each press pulls a tissue up out of its slot, five a visit.</summary>
public class TissueController : Behaviour
{
    private const int MostTissues = 5;

    public SceneObject? Tissue;
    public SceneObject? TissueMask;
    public SceneObject? _tempTissue;
    public int count;

    public void TissueBoxClicked() => World.Guard(this, nameof(TissueBoxClicked), () =>
    {
        if (count >= MostTissues) return;
        if (!Tissue.Exists() || !TissueMask.Exists()) throw new InvalidOperationException($"{Object.Path}: the tissue or its slot is not set");
        _tempTissue = World.Instantiate(Tissue!, TissueMask);
        _tempTissue.SetActive(true);
        _tempTissue.LocalPosition = new System.Numerics.Vector3(0, -30, 0);
        Get<AudioSource>()?.Play();
        count++;
    });
}
