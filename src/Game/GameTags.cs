namespace Plumvale.Game;

/// <summary>
/// Every tag the game's content may use. Behaviours compare tags as text; a tag in a scene or template
/// that is not here is a typo that no behaviour will ever match, so a test rejects it. A new kind of
/// thing adds its tag here first.
/// </summary>
public static class GameTags
{
    /// <summary>The engine's own: every object without a tag, and the camera the pointer maps through.</summary>
    public static readonly string[] Engine = ["Untagged", "MainCamera"];

    /// <summary>Things the drag controller never picks up.</summary>
    public static readonly string[] Fixed =
    [
        "surface", "Chair", "CharacterPanel", "Bucket", "Finish", "Face", "WaterItems", "Bed",
        "SandSpoon", "Boat", "rect", "temp", "bulbs", "plants",
    ];

    /// <summary>The characters: grown-ups and children.</summary>
    public static readonly string[] Characters = ["Male", "Female", "Boy", "Girl"];

    /// <summary>Items the drag controller treats in a way of their own while held or let go.</summary>
    public static readonly string[] Held = ["OvenItem", "Fire", "Spray", "seeds", "Towel", "Player"];

    /// <summary>Items the receivers tell apart: food, drink, wear, clothes, waste and toys.</summary>
    public static readonly string[] Items =
    [
        "CanEat", "cone", "Drink", "Fruit", "Glasses", "Hats", "Mask", "Glove",
        "Pant", "Shirt", "Frog", "MalePant", "MaleShirt", "FemalePant", "FemaleShirt", "BoyPant", "BoyShirt",
        "BinItem", "Eatable3Parts", "toys", "teady", "Ball", "Duster", "Dot", "Shadow", "sponge", "MatRoller",
        "neclas", "money", "Bags", "Weight", "bullet", "js", "Color", "Bee", "TrainBox", "Engine",
        "PickAbleItems", "Character", "Surface",
    ];

    /// <summary>The stars, the star bar's marks and the gift box.</summary>
    public static readonly string[] Stars = ["star", "chk_pos", "gift_box", "flying_star"];

    public static readonly IReadOnlySet<string> All =
        new HashSet<string>(Engine.Concat(Fixed).Concat(Characters).Concat(Held).Concat(Items).Concat(Stars), StringComparer.Ordinal);
}
