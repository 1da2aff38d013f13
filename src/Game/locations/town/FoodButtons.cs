using Plumvale.Engine;

namespace Plumvale.Game.Locations.Town;

/// <summary>The row of food buttons of the street and the restaurant: the pressed button's name picks the food.</summary>
public static class FoodButtons
{
    public static void PutOut(World world, SceneObject itembtn, SceneObject pos,
        SceneObject? burger, SceneObject? pizza, SceneObject? hotdog, SceneObject? sandwitch, SceneObject? juice, SceneObject? chips)
    {
        var template = itembtn.Name switch
        {
            "burgerbtn" => burger,
            "pizzabtn" => pizza,
            "hotdogbtn" => hotdog,
            "sandwitchbtn" => sandwitch,
            "cokebtn" => juice,
            "chipsbtn" => chips,
            _ => null,
        };
        if (template == null) return;
        ShopEffects.Put(world, template, pos);
    }
}
