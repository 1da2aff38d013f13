using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>
/// Whether a character sits in the character panel: under the content of the scroll view on the third
/// child of the panel's parent, the place a character dropped back on the panel goes to.
/// </summary>
public static class PanelContent
{
    public const string PanelTag = "CharacterPanel";

    public static bool Holds(SceneObject character)
    {
        foreach (var panel in character.World.FindAllWithTag(PanelTag))
        {
            var content = panel.Parent?.ChildAt(2)?.Get<ScrollView>()?.Content;
            if (content.Exists() && (character.Parent == content || character.IsDescendantOf(content!)))
                return true;
        }
        return false;
    }
}
