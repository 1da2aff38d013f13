/*
 * Builds its scene objects on the first Share and reuses them for later ones, so the fields for
 * the root, the two labels and the folder always describe the latest share. Share fills the labels
 * and then activates the root; Close only deactivates it, which keeps the objects for next time.
 * If the root no longer exists, the next Share builds a new set and replaces the references.
 * OpenFolder depends on the folder stored by the last Share.
 */
using System.Numerics;

namespace Plumvale.Engine;

/// <summary>
/// The share dialog drawn in the game: the text, the file's path, a button that opens the file's
/// folder and one that closes the panel. Kept alive across scene loads; a new share refills it.
/// </summary>
public sealed class WorldSharePanel : IShareSheet
{
    public const string ObjectName = "SharePanel";
    /// <summary>
    /// Lower than the toast's 30000 and the notification card's 30001, so both sort above an open
    /// panel.
    /// </summary>
    private const int SortingOrder = 29000;

    private readonly World _world;
    private SceneObject? _root;
    private Text? _message;
    private Text? _file;
    private string _folder = "";

    public WorldSharePanel(World world) => _world = world;

    public string ShownText => _message?.Value ?? "";
    public string ShownFile => _file?.Value ?? "";
    public bool IsOpen => _root.Exists() && _root!.ActiveSelf;

    public void Share(string text, string filePath)
    {
        if (!_root.Exists()) Build();
        _message!.Value = text;
        _file!.Value = filePath;
        // GetDirectoryName gives null for a root path, which is stored as an empty folder.
        _folder = Path.GetDirectoryName(Path.GetFullPath(filePath)) ?? "";
        _root!.SetActive(true);
    }

    /// <summary>The panel's "open folder" button.</summary>
    public void OpenFolder()
    {
        var opener = _world.Services.Get<IUrlOpener>();
        if (opener == null) _world.Log.Warn("share: no opener service; the folder stays closed");
        else opener.OpenFolder(_folder);
    }

    public void Close() => _root?.SetActive(false);

    private void Build()
    {
        _root = _world.CreateObject(ObjectName);
        _world.KeepAlive(_root);
        _root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var back = Box(_root, "ShareBack", new Vector2(1100, 520), Vector2.Zero, new Rgba(0.97f, 0.95f, 0.9f, 0.97f));
        // Box switches RaycastTarget off, so the backdrop and the buttons have to switch it on
        // again after the call.
        back.Get<Image>()!.RaycastTarget = true;
        Label(back, "ShareTitle", "Share", new Vector2(0, 200), 44);
        _message = Label(back, "ShareText", "", new Vector2(0, 90), 30);
        _file = Label(back, "ShareFile", "", new Vector2(0, 10), 22);
        Action(back, "OpenFolderButton", "Open folder", new Vector2(-220, -170), OpenFolder);
        Action(back, "CloseButton", "Close", new Vector2(220, -170), Close);
        // The new panel stays hidden until Share has filled it and activates the root.
        _root.SetActive(false);
    }

    private SceneObject Box(SceneObject parent, string name, Vector2 size, Vector2 at, Rgba color)
    {
        var o = _world.CreateObject(name, parent);
        o.RectSize = size;
        o.LocalPosition = new Vector3(at, 0);
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return o;
    }

    private Text Label(SceneObject parent, string name, string value, Vector2 at, float size)
    {
        var o = _world.CreateObject(name, parent);
        // The height follows the font size: the title's 44 gives a box of 70.4.
        o.RectSize = new Vector2(1040, size * 1.6f);
        o.LocalPosition = new Vector3(at, 0);
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Align = TextAlign.Center;
        text.Color = new Rgba(0.15f, 0.15f, 0.2f, 1);
        text.RaycastTarget = false;
        return text;
    }

    private void Action(SceneObject parent, string name, string caption, Vector2 at, System.Action onClick)
    {
        var o = Box(parent, name, new Vector2(360, 90), at, new Rgba(0.35f, 0.55f, 0.85f, 1));
        o.Get<Image>()!.RaycastTarget = true;
        o.AddComponent<Button>().Clicked += _ => onClick();
        var label = Label(o, name + "Label", caption, Vector2.Zero, 30);
        label.Color = Rgba.White;
        // Label makes boxes 1040 wide, so the caption is cut down to fit inside the 360 by 90
        // button.
        label.Object.RectSize = new Vector2(340, 60);
    }
}
