/*
 * Saves an arrangement to a database file in one run and reads it back in a second, with the store
 * closed and the game's static state reset in between. Each run has its own SavingRoom, so the
 * file is the link between them.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Tests.Saving;

/// <summary>The arrangement survives quitting: the store is a file, the next run a new world over it.</summary>
public sealed class RestartTests : GameTest, IDisposable
{
    /// <summary>
    /// A fresh Guid keeps test runs from meeting in the same folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "plumvale-saving-" + Guid.NewGuid().ToString("N"));
    private string StoreFile => Path.Combine(_folder, "settings.db");

    public RestartTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // A file still in use must not turn a passed test into a failed one, so an IOException
        // here is swallowed.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void Place_sprites_and_garments_come_back_after_quitting_and_starting_again()
    {
        using (var store = new SqliteSettings(StoreFile))
        {
            var first = new SavingRoom(store);
            first.Visit();
            first.DragManTo(first.Host.World.Find("Beach_Chair4")!, new Vector3(7, 9, 0));
            first.Host.World.Find("Wall")!.Get<Image>()!.Sprite = "kitchen/fridge_open";
            first.Host.World.Find("shirt")!.Get<Image>()!.Sprite = "garments/greenshirt";
            // Leaving writes the arrangement, so it has to come before the store is closed.
            first.Leave();
        }

        GameStatics.Reset();
        using (var store = new SqliteSettings(StoreFile))
        {
            var second = new SavingRoom(store);
            second.Visit();
            // Sprites and garments return after a tenth of a second, so the checks wait for twice
            // that.
            second.Host.Advance(0.2f);

            Assert.Equal("Beach_Chair4", second.Man.Parent!.Name);
            Assert.Equal(new Vector3(7, 9, 0), second.Man.LocalPosition);
            Assert.Equal(new Vector3(0.3f, 0.3f, 0), second.Man.LocalScale);
            Assert.False(second.ManCharacter.inPanel);
            Assert.Equal("kitchen/fridge_open", second.Host.World.Find("Wall")!.Get<Image>()!.Sprite);
            Assert.Equal("garments/greenshirt", second.ManCharacter.normalShirts);
            // A shirt over trousers leaves the seated look as it was.
            Assert.Equal("garments/man_sitfrog", second.ManCharacter.sittingFrog);
        }
    }
}
