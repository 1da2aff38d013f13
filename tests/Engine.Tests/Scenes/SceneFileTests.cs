/*
 * Checks that scene files written in YAML turn into the right objects, components and field
 * values. SceneTestKit supplies a host, a test loads a scene by name, by file or from inline text,
 * and then looks objects up by path to compare them. The themes are plain fields, templates with
 * overrides at several levels, and references between objects, which must point to the very
 * instances in the loaded scene, hence the many Same checks. The later tests cover start order,
 * reuse of parsed files and how a class name in a file finds its type.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Scenes;

public class SceneFileTests
{
    [Fact]
    public void Kitchen_loads_with_its_objects_components_and_fields()
    {
        var host = SceneTestKit.Host().Run("Kitchen");
        var scene = host.CurrentScene!;
        Assert.Equal("Kitchen", scene.Name);
        Assert.Equal(2, scene.BuildIndex);
        // The roots keep the order of the file, and the inactive Box is listed too.
        Assert.Equal(new[] { "Main Camera", "Floor", "Table", "Ball", "Box" }, scene.RootObjects.Select(o => o.Name));

        var camObj = host.Obj("Main Camera");
        Assert.Equal("MainCamera", camObj.Tag);
        Assert.Equal(new Vector3(0, 0, -10), camObj.LocalPosition);
        // The full name is needed because the private Camera class nested here would win the short
        // one.
        var cam = Plumvale.Engine.Camera.Main(host.World);
        Assert.NotNull(cam);
        Assert.Same(camObj, cam!.Object);
        Assert.Equal(5.4f, cam.OrthographicSize);
        Assert.Equal(Rgba.FromHex("#336699"), cam.Background);

        var floor = host.Obj("Floor");
        Assert.Equal("surface", floor.Tag);
        Assert.Equal(8, floor.Layer);
        Assert.Equal(new Vector3(0, -4.5f, 0), floor.LocalPosition);
        Assert.Equal(new Vector3(19.2f, 1, 1), floor.LocalScale);
        var floorSprite = floor.Get<TSprite>()!;
        Assert.Equal("kitchen/floor", floorSprite.sprite);
        Assert.Equal(-1, floorSprite.order);
        // Each channel is a hex byte divided by 255, and alpha becomes 1 when the expected colour
        // is opaque.
        Assert.Equal(new Rgba(0x8b / 255f, 0x5a / 255f, 0x2b / 255f, 1f), floorSprite.color);
        Assert.True(floor.Get<TBody>()!.isStatic);
        Assert.Equal(TShape.Box, floor.Get<TBody>()!.shape);

        var ball = host.Obj("Ball");
        Assert.Equal("toys", ball.Tag);
        Assert.Equal(9, ball.Layer);
        Assert.Equal(45f, ball.LocalRotation);
        Assert.Equal(new Rgba(1, 0, 0, 128 / 255f), ball.Get<TSprite>()!.color);
        var body = ball.Get<TBody>()!;
        Assert.Equal(TShape.Circle, body.shape);
        Assert.Equal(0.5f, body.mass);
        Assert.Equal(new Vector2(1.5f, -2f), body.velocity);
        Assert.Equal(0.25, body.drag);
        // Larger than an int can hold (about 2.1 billion), so the value must be read as a 64-bit
        // number.
        Assert.Equal(12345678901L, body.id);
        // Two flags combined into one enum value.
        Assert.Equal(TBodyFlags.A | TBodyFlags.B, body.flags);

        // Looking up by path finds the object even though it is inactive, unlike Find below.
        var box = host.World.FindPath("Box")!;
        Assert.False(box.ActiveSelf);
        Assert.False(box.ActiveInHierarchy);
        Assert.Null(host.World.Find("Box")); // find by name sees active objects only
        Assert.Equal(new Vector2(120, 80), box.RectSize);
        Assert.False(box.Get<TSprite>()!.Enabled);
        Assert.Equal(2f, box.Get<TBody>()!.mass);
        var link = box.Get<TLink>()!;
        // The links are filled although their owner is inactive, and they hold the same instances
        // that the lookups return.
        Assert.Same(ball, link.target);
        Assert.Same(body, link.body);
        Assert.Same(floorSprite, link.sprite);
    }

    [Fact]
    public void Templates_are_instanced_with_overrides_and_nest()
    {
        // Values can come from three layers: the template, the template that contains it, and the
        // scene. A later layer replaces single fields and leaves the others as they were.
        var host = SceneTestKit.Host().Run("Kitchen");
        var table = host.Obj("Table");
        Assert.Equal("surface", table.Tag);
        Assert.Equal(8, table.Layer);
        Assert.Equal(new Vector3(3, -2.5f, 0), table.LocalPosition);      // instance field
        Assert.Equal("furniture/table", table.Get<TSprite>()!.sprite);    // from the template
        Assert.Equal(Rgba.FromHex("#aa7744"), table.Get<TSprite>()!.color); // overridden by the scene
        Assert.True(table.Get<TBody>()!.isStatic);

        var top = host.Obj("Table/Top");
        Assert.Equal(new Vector3(0, 0.5f, 0), top.LocalPosition);
        // The override reaches a component on a child of the instance, not just on its root.
        Assert.Equal(5, top.Get<TSprite>()!.order);                      // scene override of a child's component
        Assert.Same(table, top.Get<TLink>()!.target);                    // ".." inside the template
        Assert.Same(table.Get<TBody>(), top.Get<TLink>()!.body);         // "~/#TBody": the template root's body

        // The chair is a template inside the table template, with the table's override and the scene's.
        var chair = host.Obj("Table/Chair");
        Assert.Equal("Chair", chair.Tag);
        Assert.Equal(new Vector3(-1, 0, 0), chair.LocalPosition);
        // Both overrides reach the same sprite component but touch different fields, so neither
        // wipes out the other.
        var seat = host.Obj("Table/Chair/Seat");
        Assert.Equal(Rgba.FromHex("#00ff00"), seat.Get<TSprite>()!.color);  // table's override
        Assert.Equal("kitchen/seat", seat.Get<TSprite>()!.sprite);           // scene's override, two levels down
        Assert.Same(chair, seat.Get<TLink>()!.target);                       // "~" is the chair, not the table
        // The list keeps the order written in the template: the seat first, then its parent.
        Assert.Equal(new[] { seat, chair }, seat.Get<TLink>()!.targets);
    }

    [Fact]
    public void A_template_can_build_on_another_and_add_children()
    {
        var host = SceneTestKit.Host().Run("Grany Room");
        var duck = host.Obj("Duck");
        // Duck ends up with values from the base template alongside its own, and with a child that
        // refers back to the instance's root.
        Assert.Equal("toys", duck.Tag);                       // from base/prop
        Assert.Equal(9, duck.Layer);
        Assert.Equal(new Vector3(1, 2, 0), duck.LocalPosition);
        Assert.Equal("toys/duck", duck.Get<TSprite>()!.sprite);
        Assert.Equal(2, duck.Get<TSprite>()!.order);
        Assert.Equal(0.3f, duck.Get<TBody>()!.mass);
        var beak = host.Obj("Duck/Beak");
        Assert.Same(duck, beak.Get<TLink>()!.target);
    }

    [Fact]
    public void Object_and_component_references_lists_and_nested_data_are_filled()
    {
        // The objects are fetched first by path, so the checks below compare identity with what
        // the scene really contains.
        var host = SceneTestKit.Host().RunFile("Refs.yaml");
        var panel = host.Obj("Canvas/Panel");
        var chair = host.Obj("Canvas/Panel/Chair");
        var lamp = host.Obj("Canvas/Panel/Lamp");
        var tray = host.Obj("Tray");
        var link = lamp.Get<TLink>()!;
        var chairSprite = chair.Get<TSprite>()!;

        Assert.Same(chair, link.target);
        Assert.Same(chairSprite, link.sprite);
        Assert.Same(lamp.Get<TBody>(), link.body);
        // One sprite component must arrive as the same instance in several different fields.
        Assert.Same(chairSprite, link.anyComponent);
        Assert.Same(chairSprite, link.colored);
        Assert.Same(chairSprite, link.argument);
        // Panel appears twice: references to the same object are kept as written, in order, not
        // merged.
        Assert.Equal(new[] { host.Obj("Canvas"), panel, panel, chair }, link.targets);
        // A null entry keeps its place in the array instead of being dropped.
        Assert.Equal(new SceneObject?[] { lamp, null }, link.arr);

        Assert.Equal(4, link.bindings.Count);
        Assert.Same(chair, link.bindings[0].target);
        Assert.Equal("Sit", link.bindings[0].method);
        // The argument field takes whatever the file holds: here an int, then a string, a float
        // and an object reference.
        Assert.Equal(3, link.bindings[0].argument);
        Assert.Same(chair, link.bindings[1].target);
        Assert.Equal("hello", link.bindings[1].argument);
        // A binding without a target still keeps its argument.
        Assert.Null(link.bindings[2].target);
        Assert.Equal(2.5f, link.bindings[2].argument);
        Assert.Same(tray, link.bindings[3].target);
        Assert.Same(panel, link.bindings[3].argument);

        Assert.Equal("wave", link.track!.clip);
        Assert.Equal(2, link.track.keys.Count);
        Assert.Equal(0.5f, link.track.keys[1].time);
        Assert.Equal(new Vector2(1, 2), link.track.keys[1].value);
        // The list mixes data types, and IsType demands the exact class, so each entry must have
        // been created as its own type.
        Assert.Equal(2f, Assert.IsType<TCircleData>(link.shapes[0]).radius);
        Assert.Equal(new Vector2(1, 2), Assert.IsType<TBoxData>(link.shapes[1]).size);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, link.counts);
        Assert.Equal(new[] { "x", "y" }, link.tags);
        Assert.Equal(TShape.Circle, link.mode);

        // References also work across roots: Tray points into the Canvas branch.
        Assert.Same(lamp, tray.Get<TLink>()!.target);
        Assert.Same(lamp.Get<TBody>(), tray.Get<TLink>()!.body);
        Assert.Equal(3, tray.Get<TProps>()!.Count); // a settable property
    }

    [Fact]
    public void An_override_with_a_plain_value_replaces_a_reference_of_the_template()
    {
        var host = SceneTestKit.Host();
        // An override key is the child's path, the component and the field. In the template these
        // two fields hold ".." and "~/#TBody". Other is declared after the table that refers to
        // it, so references cannot depend on the order of the file.
        host.Scenes.LoadText("""
            objects:
              - name: Table
                template: furniture/table
                overrides:
                  Top/TLink.target: null
                  Top/TLink.body: Other
              - name: Other
                components: [TBody]
            """, "inline.yaml");
        Assert.Null(host.Obj("Table/Top").Get<TLink>()!.target);
        // The file names just the object; the field's type picks the TBody on it.
        Assert.Same(host.Obj("Other").Get<TBody>(), host.Obj("Table/Top").Get<TLink>()!.body);
    }

    [Fact]
    public void An_instance_can_rename_a_child_and_the_templates_own_references_still_find_it()
    {
        var host = SceneTestKit.Host();
        // The template refers to its child as Seat while the scene gives that child a new name, so
        // each side must be resolved with the name it knows.
        host.Scenes.LoadText("""
            objects:
              - name: Chair
                template: furniture/chair
                overrides:
                  Seat/name: chair_seat
              - name: Other
                components:
                  - type: TLink
                    target: Chair/chair_seat
            """, "inline.yaml");
        var chair = host.Obj("Chair");
        var seat = host.Obj("Chair/chair_seat");
        // The old name is no longer usable for lookups once the scene is loaded.
        Assert.Null(chair.FindChild("Seat"));
        Assert.Equal(new[] { seat, chair }, seat.Get<TLink>()!.targets);   // "~/Seat" and ".." written in the template
        Assert.Same(seat, host.Obj("Other").Get<TLink>()!.target);        // the scene uses the new name
    }

    [Fact]
    public void Objects_start_only_when_the_whole_scene_is_built()
    {
        // A1c is a child of A1, so hierarchy order puts it between A1 and A2. If each object were
        // enabled right after its creation, the two groups would mix.
        var host = SceneTestKit.Host().Run("Alpha");
        // Every created callback comes before every enabled callback, in hierarchy order.
        Assert.Equal(new[]
        {
            "A1 create @Alpha", "A1c create @Alpha", "A2 create @Alpha",
            "A1 enable @Alpha", "A1c enable @Alpha", "A2 enable @Alpha",
        }, host.Life().Entries);
    }

    [Fact]
    public void A_second_load_reuses_the_parsed_files()
    {
        var host = SceneTestKit.Host().Run("Kitchen");
        var parsed = host.Scenes.ParsedFileCount;
        Assert.True(parsed >= 3); // the scene, the table and the chair
        // Alpha needs one new parse; the return to Kitchen needs none, neither for the scene nor
        // for its templates.
        host.Run("Alpha").Run("Kitchen");
        Assert.Equal(parsed + 1, host.Scenes.ParsedFileCount); // only Alpha was new
        // The rebuilt table still has its template values, so the first load did not use up the
        // parsed data.
        Assert.Equal("furniture/table", host.Obj("Table").Get<TSprite>()!.sprite);
    }

    private sealed class Camera : Behaviour { } // must not shadow the engine Camera (used by name in YAML only)

    [Fact]
    public void Classes_are_found_by_name_or_full_name_and_a_private_namesake_does_not_shadow_the_engine()
    {
        var host = SceneTestKit.Host();
        // A component can be listed as a bare name or as a mapping with a type and fields. Camera
        // must reach the engine's class and not the private one above; TBody is given by its full
        // name.
        host.Scenes.LoadText("""
            objects:
              - name: Cam
                components:
                  - Camera
                  - type: Plumvale.Engine.Tests.Scenes.TBody
                    mass: 4
            """, "inline.yaml");
        Assert.NotNull(host.Obj("Cam").Get<Plumvale.Engine.Camera>());
        Assert.Equal(4f, host.Obj("Cam").Get<TBody>()!.mass);
    }
}
