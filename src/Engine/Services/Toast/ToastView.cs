using System.Numerics;

namespace Plumvale.Engine;

/// <summary>Shows the toast's text and hides it again after its time, in real time so a paused game still clears it.</summary>
public sealed class ToastView : Behaviour
{
    public Text? Label { get; set; }
    public string Message => Label?.Value ?? "";
    private float _hideAt;

    public void Present(string message, float seconds)
    {
        if (Label != null) Label.Value = message;
        _hideAt = World.Clock.RealTime + seconds;
        Object.SetActive(true);
    }

    /// <summary>
    /// A kept-alive text card on a canvas of its own above every other one, hidden until presented.
    /// <paramref name="part"/> names its back and text objects ("Toast": ToastBack, ToastText).
    /// </summary>
    public static ToastView Build(World world, string name, string part, int sortingOrder, Vector2 size, Vector2 textInset, float y, Rgba colour, int fontSize)
    {
        var root = world.CreateObject(name);
        world.KeepAlive(root);
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        var back = world.CreateObject(part + "Back", root);
        back.RectSize = size;
        back.LocalPosition = new Vector3(0, y, 0);
        var image = back.AddComponent<Image>();
        image.Color = colour;
        image.RaycastTarget = false;
        var label = world.CreateObject(part + "Text", back);
        label.RectSize = size - textInset;
        var text = label.AddComponent<Text>();
        text.Align = TextAlign.Center;
        text.FontSize = fontSize;
        text.Color = Rgba.White;
        text.RaycastTarget = false;
        var view = root.AddComponent<ToastView>();
        view.Label = text;
        root.SetActive(false);
        return view;
    }

    protected internal override void OnFrame()
    {
        if (World.Clock.RealTime >= _hideAt) Object.SetActive(false);
    }
}
