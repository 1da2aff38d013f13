namespace Plumvale.Engine;

/// <summary>Builds what would be drawn this frame, placed on the reference view through the main camera.</summary>
public sealed class DrawListBuilder
{
    private readonly DrawOrder _order = new();

    public void Build(World world, DrawList list)
    {
        list.Clear();
        _order.Collect(world);
        var toScreen = _order.WorldToScreen;
        var entries = _order.Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            try { entry.Drawable.Emit(list, toScreen); }
            catch (Exception e) { world.ReportFailure(entry.Component, nameof(IDrawable.Emit), e); }
        }
    }
}
