namespace Plumvale.Engine;

/// <summary>A world drawable placed among the others by its sorting order (higher is on top).</summary>
public interface ISortedDrawable : IDrawable
{
    int SortingOrder { get; }
}
