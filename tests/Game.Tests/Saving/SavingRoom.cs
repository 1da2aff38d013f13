/*
 * Supplies the saving tests with a room whose contents are known exactly. Visit runs Build under
 * the scene name "Kitchens", and Leave runs an empty scene, which makes the room's components
 * write their state. Build puts the whole tree together while it is inactive, lets Configure alter
 * it, and then wakes it. Properties such as Man look objects up in the current world on each use,
 * so a reference kept from an earlier visit belongs to the old room.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Saving;

/// <summary>
/// A small location built in code: a character panel whose scroll content holds one character, a chair,
/// a beach chair, and the scene's sprite lists. Each visit builds it again, as a scene load does.
/// </summary>
public sealed class SavingRoom
{
    public const string Scene = "Kitchens";
    public const int ManId = 12;
    /// <summary>
    /// Chosen apart from the defaults of -7 and -8 set in BuildMan, so a test can tell a kept scene
    /// place from a fallback.
    /// </summary>
    public static readonly Vector3 ManScenePosition = new(40, -20, 0);
    public static readonly Vector3 ManSceneScale = new(0.5f, 0.5f, 1);

    public static readonly List<string> Sprites = new() { "kitchen/tap_off", "kitchen/tap_on", "kitchen/fridge_open", "bodies/sitbody3", "bodies/sitbody4" };
    public static readonly List<string> Garments = new() { "garments/greenshirt", "garments/lightblueshirt", "garments/bluefrog", "garments/plainvest" };
    /// <summary>
    /// Seventeen names, "garments/sitting0" to "garments/sitting16". The garment table picks by
    /// index, so order and length matter.
    /// </summary>
    public static readonly List<string> SittingGarments = Enumerable.Range(0, 17).Select(i => "garments/sitting" + i).ToList();

    /// <summary>Runs after the room is built and before it wakes, to change what the scene sets.</summary>
    public Action<World>? Configure;

    public HeadlessHost Host { get; }

    public SavingRoom(IStoredSettings? settings = null) => Host = new HeadlessHost(settings: settings);

    public void Visit() => Host.Run(Build, Scene);

    public void Leave() => Host.Run(_ => { }, "Corridor");

    public SceneObject Object(string name) => Host.World.FindPath(name) ?? throw new InvalidOperationException($"no {name}");
    public SceneObject Man => Host.World.Find("Man1")!;
    public PlumvaleCharacters ManCharacter => Man.Get<PlumvaleCharacters>()!;
    public SceneObject Chair => Host.World.Find("Chair1")!;
    public SceneObject PanelContent => Host.World.Find("PanelContent")!;

    /// <summary>What the drag controller does to a held character: the save mark, then the drop place.</summary>
    public void DragManTo(SceneObject parent, Vector3 localPosition)
    {
        // Without this mark the stored place is ignored on the next visit, so a man moved by hand
        // alone returns to his scene place.
        Host.Settings.SetFloat("savebool" + ManId, 1f);
        ManCharacter.inPanel = false;
        Man.SetParent(parent);
        Man.LocalPosition = localPosition;
    }

    private void Build(World w)
    {
        var room = w.CreateObject("Room");
        // Held inactive while it is built, so that components do not wake before their fields,
        // such as ItemID and character, are filled in.
        room.SetActive(false);

        var savers = w.CreateObject("Savers", room);
        // Each saver gets its own copy of the list, because tests add and remove entries and the
        // static lists are shared by all rooms.
        savers.AddComponent<SpriteSaver>().AllSprites = new List<string>(Sprites);
        var dress = savers.AddComponent<SpriteSaver_dress>();
        dress.AllSprites = new List<string>(Garments);
        dress.Allsittingsprites = new List<string>(SittingGarments);

        var panelRoot = w.CreateObject("PanelRoot", room);
        w.CreateObject("PanelArea", panelRoot).Tag = "CharacterPanel";
        w.CreateObject("Frame", panelRoot);
        var scroll = w.CreateObject("Scroll", panelRoot).AddComponent<ScrollView>();
        var content = w.CreateObject("PanelContent", scroll.Object);
        scroll.Content = content;

        w.CreateObject("Chair1", room).LocalPosition = new Vector3(300, 0, 0);
        w.CreateObject("Beach_Chair4", room).LocalPosition = new Vector3(-300, 0, 0);
        w.CreateObject("Beach_Chair2", room).LocalPosition = new Vector3(-500, 0, 0);

        BuildMan(w, content);
        BuildWall(w, room);

        // This must stay between building and waking: earlier the objects would not exist yet, and
        // later the components would already have read their settings.
        Configure?.Invoke(w);
        room.SetActive(true);
    }

    private static void BuildMan(World w, SceneObject parent)
    {
        var man = w.CreateObject("Man1", parent);
        man.Tag = "Male";
        man.LocalPosition = ManScenePosition;
        man.LocalScale = ManSceneScale;
        var character = man.AddComponent<PlumvaleCharacters>();
        character.standingbody = "bodies/man_stand";
        character.sittingbody = "bodies/man_sit";
        character.sittingFrog = "garments/man_sitfrog";
        character.sittingPant = "garments/man_sitpant";
        character.normalShirts = "garments/plainvest";
        var place = man.AddComponent<SetLastPosition>();
        place.ItemID = ManId;
        place.defaultx = -7;
        place.defaulty = -8;

        var body = w.CreateObject("body", man).AddComponent<Image>();
        // The body sprite tells the pose: tests swap it for sittingbody to seat the man.
        body.Sprite = character.standingbody;
        character.bodymale = body;

        var shirt = w.CreateObject("shirt", man);
        shirt.AddComponent<Image>().Sprite = "garments/plainvest";
        shirt.AddComponent<SaveState_dress>().character = man;
        character.shirt = shirt.Get<Image>();

        var parts = w.CreateObject("parts", man);
        var body1 = w.CreateObject("body1", parts);
        // An ordinary sprite, so the frog keeps "garments/frog_scene" unless a sitting frock body
        // is restored here.
        body1.AddComponent<Image>().Sprite = "kitchen/tap_off";
        body1.AddComponent<SaveState>();
        w.CreateObject("frog", body1).AddComponent<Image>().Sprite = "garments/frog_scene";

        var holding = w.CreateObject("holding_item1", man);
        // An arbitrary place that differs from the hand positions, so a restored item can be seen
        // to have moved.
        holding.LocalPosition = new Vector3(1, 2, 0);
        holding.AddComponent<Image>().Sprite = "kitchen/tap_off";
        holding.AddComponent<SaveState>();
    }

    private static void BuildWall(World w, SceneObject room)
    {
        var wall = w.CreateObject("Wall", room);
        var image = wall.AddComponent<Image>();
        image.Sprite = "kitchen/tap_off";
        // Tinted and half clear, so that the restore's change to full white shows.
        image.Color = new Rgba(1, 0.5f, 0.5f, 0.5f);
        wall.AddComponent<SaveState>();
    }
}
