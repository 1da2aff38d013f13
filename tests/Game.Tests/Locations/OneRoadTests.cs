using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Locations;

/// <summary>
/// The road a child takes through the game: a man out of the panel onto a chair, food to his face,
/// out of the kitchen and back, and a new start of the game: he is found where he was left.
/// </summary>
public class OneRoadTests : GameTest
{
    private const string ManPath = "Canvas/Items/man1";

    private static HeadlessHost Start(IStoredSettings settings, string scene) => RoomKit.Start(scene, settings).Host;

    private static Vector2 CanvasPoint(SceneObject o) => new Vector2(o.Position.X, o.Position.Y) * 100;

    [Fact]
    public void A_man_seated_and_fed_is_found_where_he_was_after_leaving_and_after_a_restart()
    {
        var settings = new MemorySettings();
        var host = Start(settings, "HouseKitchen");
        var man = host.Find("Canvas/CharacterPanel/Scroll/Content/man1")!;
        var character = man.Get<PlumvaleCharacters>()!;
        var chair = host.Find("Canvas/Furniture/Chair1")!;

        host.Drag(CanvasPoint(man), new Vector2(chair.LocalPosition.X, chair.LocalPosition.Y + 20), steps: 30);
        host.Advance(1f);
        Assert.True(character.isSitting);
        Assert.Equal(1f, settings.GetFloat("savebool1"));

        // Carry a sandwich to his face and hold it there: he eats it bite by bite.
        var sandwich = host.World.Find("sandwich")!;
        var image = sandwich.Get<Image>()!;
        var face = man.ChildAt(0)!;
        Assert.Equal("face", face.Name);
        host.Press(CanvasPoint(sandwich));
        for (var i = 1; i <= 20; i++) host.MoveTo(Vector2.Lerp(CanvasPoint(sandwich), CanvasPoint(face), i / 20f));
        Assert.True(host.World.Find("eat_s")!.Get<AudioSource>()!.IsPlaying);
        var firstBite = image.ClipAmount;
        Assert.InRange(firstBite, 0.09f, 0.21f);
        host.Advance(0.61f);
        Assert.InRange(image.ClipAmount, firstBite + 0.29f, firstBite + 0.41f);
        host.Advance(1.5f);
        Assert.False(sandwich.Exists());
        host.Release();

        var seatedAt = man.LocalPosition;
        host.ClickButton("Canvas/HomeButton");
        host.Advance(0.5f);
        Assert.Equal("MainMenu", host.CurrentScene!.Name);
        Assert.Equal("Items", settings.GetString("parent1"));
        Assert.Equal(seatedAt.X, settings.GetFloat("p_x1"), 3);
        Assert.Equal(seatedAt.Y, settings.GetFloat("p_y1"), 3);
        Assert.Equal(0.55f, settings.GetFloat("X1"));
        Assert.Equal(0.55f, settings.GetFloat("Y1"));

        host.Run("HouseKitchen");
        host.Advance(0.5f);
        AssertFoundWhereLeft(host, seatedAt);

        // A new start of the game over the same store.
        GameStatics.Reset();
        var again = Start(settings, "HouseKitchen");
        AssertFoundWhereLeft(again, seatedAt);
    }

    private static void AssertFoundWhereLeft(HeadlessHost host, Vector3 seatedAt)
    {
        var man = host.Find(ManPath);
        Assert.NotNull(man);
        Assert.Equal(seatedAt.X, man!.LocalPosition.X, 3);
        Assert.Equal(seatedAt.Y, man.LocalPosition.Y, 3);
        Assert.Equal(new Vector3(0.55f, 0.55f, 0), man.LocalScale);
        Assert.False(man.Get<PlumvaleCharacters>()!.inPanel);
    }
}
