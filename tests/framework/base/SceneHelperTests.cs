/*
 * Exercises the helpers that create, find, toggle and change scene objects, mostly on small
 * hierarchies built inside each test. Objects count as part of the scene only after EnterScene or
 * SceneObject.Create, so the trees are entered before the helpers search them. Many cases pair an
 * active object with an inactive one, because the helpers differ in whether they see the inactive.
 * Content supplies templates and settings by path, and Host collects logged errors and advances
 * the frames.
 */
namespace Pebbo.Tests;

public sealed class SceneHelperTests : HostedTest
{
    [Fact]
    public void A_clone_keeps_its_world_placement_and_is_named_after_its_path()
    {
        Content.Add("a/b/c", () => new SceneObject("Template"));
        var parent = new SceneObject("Parent").At(10, 0).EnterScene();

        var clone = TemplateUtil.Instantiate("a/b/c", parent.Transform, new(1, 2, 0), new(0, 0, 90))!;

        // The name is the last part of the path, not the template's own name.
        Assert.Equal("c", clone.Name);
        // The position passed in is a world position: x = 1 under a parent at 10 becomes -9
        // locally.
        AssertNear(new(-9, 2, 0), clone.Transform.LocalPosition);
        AssertNear(Vector3.UnitY, clone.Transform.Right);
    }

    [Fact]
    public void A_missing_template_is_logged_and_nothing_is_made()
    {
        // Has to come before the failing calls, since the errors they log are wanted here. An
        // empty path has its own message, distinct from a resource that is not found.
        Host.ExpectErrors();

        Assert.Null(TemplateUtil.Instantiate("gone", null));
        Assert.Null(TemplateUtil.Load<SceneObject>(""));
        Assert.Equal(["[KORVO::TemplateUtil] Load:: not loaded, res=gone", "[KORVO::TemplateUtil] Load:: res="], Host.Errors);
    }

    [Fact]
    public void Holders_are_found_or_made_and_inactive_ones_count_only_as_children()
    {
        var hidden = new SceneObject("Hidden").Inactive();
        var root = new SceneObject("Root", hidden).EnterScene();

        Assert.Same(hidden.Transform, TemplateUtil.GetOrCreateTransform("Hidden", root.Transform));
        // The search without a parent misses the inactive object, so nothing is renamed, although
        // the line above found it as a child of root.
        Assert.Null(TemplateUtil.RenameTransform("Hidden", "Found"));
        // With no parent given, only the last part of the path becomes an object; no holder is
        // made for "a".
        Assert.True(TemplateUtil.GetOrCreateTransform("a/b") is { Parent: null, SceneObject.Name: "b" });
    }

    [Fact]
    public void An_objects_layer_skips_the_inactive_and_a_transforms_does_not()
    {
        var (shown, hidden) = (new SceneObject("Shown"), new SceneObject("Hidden").Inactive());
        var root = new SceneObject("Root", shown, hidden).EnterScene();

        root.SetLayer(5);
        Assert.Equal((5, 0), (shown.Layer, hidden.Layer));
        root.Transform.SetLayer(6);
        Assert.Equal((6, 6), (shown.Layer, hidden.Layer));
    }

    /// <summary>
    /// The index is the last position shown. Reversed inverts the result, onlyOne limits it to that
    /// single position, and -1 shows none.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, "++--")]
    [InlineData(1, false, true, "--++")]
    [InlineData(1, true, false, "-+--")]
    [InlineData(1, true, true, "+-++")]
    [InlineData(-1, false, false, "----")]
    public void Items_are_shown_by_their_position(int index, bool onlyOne, bool reversed, string shown)
    {
        var items = Enumerable.Range(0, 4).Select(_ => SceneObject.Create("Item").Transform).ToList();
        // One item starts inactive, so ToggleItems must set each state outright; flipping the
        // current ones would give a different pattern.
        items[1].ToggleActive();

        items.ToggleItems(index, onlyOne, reversed);

        Assert.Equal(shown, string.Concat(items.Select(item => item.SceneObject.Active ? '+' : '-')));
    }

    [Fact]
    public void Lookups_go_depth_first_through_what_is_active()
    {
        var (own, hidden, deep) = (new BoxCollider(), new BoxCollider(), new BoxCollider { IsTrigger = true });
        var root = SceneObject.Create("Root").With(own, new SceneObject("Off", hidden).Inactive(), new SceneObject("On", deep));

        Assert.Equal([own, deep], root.GetAll<BoxCollider>());
        Assert.Same(deep, own.GetFirst<BoxCollider>(box => box.IsTrigger));
        // The search starts at the collider's own object. That one is inactive and is skipped, so
        // the root's collider is found unless inactive ones are included.
        Assert.Same(own, hidden.GetComponentInParent<BoxCollider>());
        Assert.Same(hidden, hidden.GetComponentInParent<BoxCollider>(includeInactive: true));
    }

    /// <summary>
    /// The second row looks straight up, where the direction is parallel to the usual up axis and a
    /// plain look rotation has no defined roll.
    /// </summary>
    [Theory]
    [InlineData(3, 1, -2)]
    [InlineData(0, 5, 0)]
    public void A_look_rotation_faces_its_target(float x, float y, float z)
    {
        var eye = SceneObject.Create("Eye").Transform;
        // A target only 0.3 away is too near to turn to, so the result is no rotation even though
        // it lies to the side.
        Assert.Equal(Quaternion.Identity, eye.LookRotation(new(0.3f, 0, 0)));

        eye.Rotation = eye.LookRotation(new(x, y, z));

        AssertNear(new Vector3(x, y, z).Direction(), eye.Forward);
    }

    [Fact]
    public void The_view_follows_the_camera_and_the_shape_of_the_screen()
    {
        var camera = new Camera { OrthographicSize = 4.5f };
        new SceneObject("Camera", camera) { Tag = Camera.MainTag }.At(10, 1).EnterScene();

        // Half the width is 4.5 * 16 / 9 = 8 on a 16:9 screen, which gives 10 - 8 and 10 + 8; the
        // bottom is 1 - 4.5.
        Assert.Equal((2, 18), (camera.GetOrthographicBoundsLeftX(), camera.GetOrthographicBoundsRightX()));
        Assert.Equal(-3.5f, camera.GetOrthographicBoundsBottomY());
    }

    [Fact]
    public void Tags_are_valid_when_their_settings_list_them()
    {
        Content.Add(nameof(TagData), () => new TagData { tags = ["Coin"] });

        Assert.True(TagData.IsValidTag("Coin"));
        Assert.False(TagData.IsValidTag("coin"));
        // UpdateTags replaces the list instead of adding to it, so "Coin" is gone afterwards.
        new TagData.EditorHelper(TagData.instance).UpdateTags(["Root"]);
        Assert.Equal(["Root"], TagData.Tags);
        Assert.False(TagData.IsDefaultEngineTag("Root"));
    }

    [Fact]
    public void Each_axis_changes_alone_and_in_its_own_space()
    {
        var (box, material) = (new BoxCollider(), new Material { Color = Color.Red });
        // The parent's offset separates world from local setters: world x 11 is local x 1, while
        // local y 2 is world y 22.
        new SceneObject("Parent", new SceneObject("Child", box)).At(10, 20, 30).EnterScene();
        var tf = box.Transform;

        tf.SetPositionX(11);
        tf.SetLocalPositionY(2);
        tf.AddPositionZ(3);
        tf.AddLocalScaleX(0.5f);
        tf.SetLocalScaleZ(4);
        tf.SetRotationY(30);
        tf.SetRotationZ(90);
        box.SetCenterY(1);
        box.AddCenterZ(2);
        material.SetAlpha(0.5f);
        material.SetBrightness(0.25f);

        Assert.Equal((new(1, 2, 3), new(1.5f, 1, 4)), (tf.LocalPosition, tf.LocalScale));
        AssertNear(new(0, 30, 90), tf.Angles);
        // The collider's centre (0, 1, 2) is added to the world position (11, 22, 33) as it
        // stands, without the object's rotation or scale.
        Assert.Equal(new(11, 23, 35), tf.GetCenterPosition());
        // SetBrightness writes the three colour channels and leaves the alpha set just before.
        Assert.Equal(new(0.25f, 0.25f, 0.25f, 0.5f), material.Color);
    }

    [Fact]
    public void A_tag_search_keeps_to_active_objects_and_direct_children()
    {
        var deep = new SceneObject("Deep") { Tag = "Coin" };
        var near = new SceneObject("Near", deep) { Tag = "Coin" };
        var root = new SceneObject("Root", near, new SceneObject("Off") { Tag = "Coin" }.Inactive()).EnterScene();

        Assert.Equal([near.Transform, deep.Transform], Finder.GetTransformWithTag("Coin"));
        // Under a parent only direct children are searched, so "Deep" drops out, whereas the
        // search above goes through the whole scene.
        Assert.Equal([near.Transform], Finder.GetTransformWithTag("Coin", root.Transform));
    }

    [Fact]
    public void A_proxy_tells_of_a_body_that_passes_through_its_trigger()
    {
        var heard = "";
        var proxy = new ColliderEventProxy { onTriggerEnter = [() => heard += "in"], onTriggerExit = [() => heard += " out"] };
        new SceneObject("Gate", new BoxCollider { IsTrigger = true }, proxy).At(3, 0).EnterScene();
        // At 6 units a second the ball starts at 0, crosses the gate at 3 and is clear of it
        // within the second; without gravity it stays level.
        SceneObject.Create("Ball").With(new SphereCollider(), new RigidBody { UsesGravity = false, Velocity = new(6, 0, 0) });

        Host.Run(1);

        Assert.Equal("in out", heard);
    }
}
