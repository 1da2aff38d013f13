/*
 * Checks how a Button turns pointer input into calls on other components. Scene builds a canvas
 * with one button image and a separate object holding Handlers; a test adds HandlerBinding entries
 * to OnClick, then taps through the UiFixture or calls Click directly. The handlers record their
 * calls as text, so a test can tell which method ran and with which argument. Bindings that cannot
 * be carried out show up in the world's log, which is checked for the button's path and the
 * reason.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Engine.Tests.Support;

namespace Plumvale.Engine.Tests.Ui;

public class ButtonTests
{
    /// <summary>
    /// Pressed has one overload per argument type, so the recorded text shows which one a binding
    /// selected.
    /// </summary>
    private sealed class Handlers : Behaviour
    {
        public List<string> Calls = new();
        public void Pressed() => Calls.Add("pressed");
        public void Pressed(int n) => Calls.Add($"int {n}");
        public void Pressed(float f) => Calls.Add($"float {f}");
        public void Pressed(string s) => Calls.Add($"string {s}");
        /// <summary>
        /// Being private does not keep this method from being bound by name. Its parameter is an
        /// Image, which the bindings below supply either directly or by giving the object that
        /// carries it.
        /// </summary>
        private void Pick(Image image) => Calls.Add($"image {image.Object.Name}");
        public void Boom() => throw new InvalidOperationException("boom");
    }

    private sealed class OtherHandlers : Behaviour
    {
        public List<string> Calls = new();
        public void Pressed() => Calls.Add("other");
    }

    private static (UiFixture ui, Button button, Handlers handlers) Scene()
    {
        // The camera is away from the origin so that hits are shown not to depend on it. The
        // button is centred on (300, -200) and spans 200 to 400 across and -240 to -160 down.
        var ui = new UiFixture(cameraPosition: new Vector2(5, -3));
        var canvas = ui.Canvas("Canvas");
        var o = ui.Image(canvas, "Play", new Vector2(300, -200), new Vector2(200, 80));
        var handlers = ui.World.CreateObject("Menu").AddComponent<Handlers>();
        return (ui, o.AddComponent<Button>(), handlers);
    }

    /// <summary>
    /// Each case is a function because the objects it refers to exist only once the test has built
    /// its scene; t is then the object that holds the handlers.
    /// </summary>
    public static TheoryData<Func<SceneObject, HandlerBinding>, string> Bindings => new()
    {
        { t => HandlerBinding.To(t, "Pressed"), "pressed" },
        { t => HandlerBinding.To(t, "Pressed").With(7), "int 7" },
        { t => HandlerBinding.To(t, "Pressed").With(2.5f), "float 2.5" },
        { t => HandlerBinding.To(t, "Pressed").With("castle"), "string castle" },
        { t => HandlerBinding.To(t, "Pick").WithObject(t.World.Find("Play")), "image Play" },
        { t => HandlerBinding.To(t, "Pick").WithObject(t.World.Find("Play")!.Get<Image>()), "image Play" },
    };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void A_tap_on_the_button_calls_the_bound_handler_with_its_argument(Func<SceneObject, HandlerBinding> bind, string expected)
    {
        var (ui, button, handlers) = Scene();
        button.OnClick.Add(bind(handlers.Object));
        var clicks = 0;
        // The Clicked event is raised alongside the bound handlers, once per tap.
        button.Clicked += _ => clicks++;

        ui.Tap(new Vector2(300, -200));

        Assert.Equal(new[] { expected }, handlers.Calls);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_component_name_picks_which_component_is_called()
    {
        var (ui, button, handlers) = Scene();
        var other = handlers.Object.AddComponent<OtherHandlers>();
        // Both components on the object have a Pressed without arguments, so only the component
        // name decides between them.
        button.OnClick.Add(HandlerBinding.To(handlers.Object, "Pressed", nameof(OtherHandlers)));
        ui.Tap(new Vector2(300, -200));
        Assert.Empty(handlers.Calls);
        Assert.Equal(new[] { "other" }, other.Calls);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("not interactable")]
    [InlineData("inactive")]
    public void A_button_that_is_switched_off_is_not_clicked(string how)
    {
        var (ui, button, handlers) = Scene();
        button.OnClick.Add(HandlerBinding.To(handlers.Object, "Pressed"));
        switch (how)
        {
            case "disabled": button.Enabled = false; break;
            case "not interactable": button.Interactable = false; break;
            case "inactive": button.Object.SetActive(false); break;
        }
        ui.Tap(new Vector2(300, -200));
        // Calling Click from code obeys the same switches as a tap: it returns false and runs no
        // handler.
        Assert.False(button.Click());
        Assert.Empty(handlers.Calls);
    }

    /// <summary>
    /// The point (0, 0) lies outside the button. The first case presses there and releases on the
    /// button, the second does the reverse, and neither counts as a click.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 300, -200)]
    [InlineData(300, -200, 0, 0)]
    public void Down_and_up_must_both_be_over_the_button(float downX, float downY, float upX, float upY)
    {
        var (ui, button, handlers) = Scene();
        button.OnClick.Add(HandlerBinding.To(handlers.Object, "Pressed"));
        ui.Down(new Vector2(downX, downY));
        ui.Up(new Vector2(upX, upY));
        Assert.Empty(handlers.Calls);
    }

    [Fact]
    public void A_ray_catching_image_on_top_blocks_the_button_and_one_that_does_not_catch_rays_lets_it_through()
    {
        var (ui, button, handlers) = Scene();
        button.OnClick.Add(HandlerBinding.To(handlers.Object, "Pressed"));
        // The cover is added to the canvas after the button, so it lies on top. It is a sibling
        // and not a child, so a press it catches does not reach the button.
        var cover = ui.Image(ui.World.Find("Canvas")!, "Cover", new Vector2(300, -200), new Vector2(50, 50));

        ui.Tap(new Vector2(300, -200));
        Assert.Empty(handlers.Calls);

        cover.Get<Image>()!.RaycastTarget = false;
        ui.Tap(new Vector2(300, -200));
        Assert.Equal(new[] { "pressed" }, handlers.Calls);
    }

    [Fact]
    public void A_press_on_a_child_image_clicks_the_button_above_it()
    {
        var (ui, button, handlers) = Scene();
        button.OnClick.Add(HandlerBinding.To(handlers.Object, "Pressed"));
        // The icon's position is relative to the button, which puts its centre at 300 - 50 = 250.
        // It catches the press itself, and the click goes to the nearest button above it in the
        // hierarchy.
        ui.Image(button.Object, "Icon", new Vector2(-50, 0), new Vector2(40, 40));
        ui.Tap(new Vector2(250, -200));
        Assert.Equal(new[] { "pressed" }, handlers.Calls);
    }

    [Theory]
    [InlineData("Missing", null, "'Missing' not found on Menu: no method Missing taking no argument")]
    [InlineData("Pressed", "NoSuchComponent", "'NoSuchComponent.Pressed' not found on Menu: no component NoSuchComponent")]
    public void A_missing_method_or_component_is_logged_with_the_button_path_and_nothing_runs(string method, string? component, string logged)
    {
        var (ui, button, handlers) = Scene();
        button.OnClick.Add(HandlerBinding.To(handlers.Object, method, component));
        // A good binding follows the bad one, to show that a failed lookup does not keep later
        // handlers from running.
        button.OnClick.Add(HandlerBinding.To(handlers.Object, "Pressed"));
        ui.Tap(new Vector2(300, -200));
        Assert.True(ui.World.Log.Contains($"Canvas/Play: click handler {logged}"), string.Join("\n", ui.World.Log.Recent));
        Assert.Equal(new[] { "pressed" }, handlers.Calls);
    }

    [Fact]
    public void A_missing_target_and_a_failing_handler_are_logged()
    {
        var (ui, button, handlers) = Scene();
        button.OnClick.Add(HandlerBinding.To(null, "Pressed"));
        button.OnClick.Add(HandlerBinding.To(handlers.Object, "Boom"));
        // Click reports that the button accepted the click, not that its handlers succeeded. The
        // exception from Boom is logged with the object and method that threw it and does not
        // reach the caller.
        Assert.True(button.Click());
        Assert.True(ui.World.Log.Contains("Canvas/Play: click handler 'Pressed' has no target object"));
        Assert.True(ui.World.Log.Contains("Menu Handlers.Boom: InvalidOperationException: boom"));
    }

    [Fact]
    public void A_copied_button_calls_the_copy_of_a_target_inside_it_and_the_same_target_outside()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var card = ui.Image(canvas, "Card", Vector2.Zero, new Vector2(100, 100));
        var inside = card.AddComponent<Handlers>();
        var outside = ui.World.CreateObject("Menu").AddComponent<Handlers>();
        var button = card.AddComponent<Button>();
        // This target is the card being copied, so in the copy it must point to the copy. The next
        // binding targets an object outside the card and must keep it.
        button.OnClick.Add(HandlerBinding.To(card, "Pressed"));
        button.OnClick.Add(HandlerBinding.To(outside.Object, "Pressed").With(1));
        var listened = 0;
        button.Clicked += _ => listened++;

        var copy = ui.World.Instantiate(card);
        copy.Get<Button>()!.Click();

        Assert.Empty(inside.Calls);
        Assert.Equal(new[] { "pressed" }, copy.Get<Handlers>()!.Calls);
        Assert.Equal(new[] { "int 1" }, outside.Calls);
        // Listeners added to Clicked in code are not carried over to the copy; only the OnClick
        // bindings are.
        Assert.Equal(0, listened);
        // Retargeting the copy's binding must leave the original's binding pointing at the
        // original card.
        Assert.Same(card, button.OnClick[0].Target);
    }
}
