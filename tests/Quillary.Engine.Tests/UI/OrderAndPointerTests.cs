/*
 * Exercises how canvas drawables are ordered, clipped and hit, and how pointer, wheel and key
 * input reaches components. A test builds a small tree under the inherited Root, drives input
 * through Host, then reads a pixel, the topmost hit or a log kept by a component. Input takes
 * effect as the host runs frames, so steps and waits come before the assertions that depend on
 * them.
 */
namespace Quillary.Tests.UI;

public sealed class OrderAndPointerTests : CanvasFixture
{
    [Fact]
    public void Canvases_and_renderers_share_one_order_for_drawing_and_hits()
    {
        var red = Add(Root, new Image { Color = Color.Red });
        var raised = red.SceneObject.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 10 });
        var blue = Add(Root, new Image { Color = Color.Blue });
        var line = Add(Root, new LineRenderer { Color = Color.Green, Points = [new(-1, 0, 0), new(1, 0, 0)], Width = 1, SortingOrder = 5 });
        Assert.Equal(("FF0000", red), (ColorAt(Middle), HitTest.Top(Middle)!.Value.Graphic));

        raised.SortingOrder = -1;
        // At -1 red falls below blue. The line at 5 now supplies the pixel, yet the hit is blue,
        // because the line covers the point without being a hit target.
        Assert.Equal(("00FF00", blue), (ColorAt(Middle), HitTest.Top(Middle)!.Value.Graphic));

        line.Enabled = false;
        Assert.Equal("0000FF", ColorAt(Middle));
    }

    /// <summary>
    /// Starting orders run from 1 to 5, so a drawable raised to 9 tops the rest and its own colour
    /// identifies it at the middle.
    /// </summary>
    [Theory]
    [InlineData("image", "FF0000")]
    [InlineData("skeleton", "00FF00")]
    [InlineData("scene skeleton", "FF00FF")]
    [InlineData("particles", "FFFFFF")]
    [InlineData("line", "0000FF")]
    public void Every_kind_of_drawable_takes_its_place_in_the_one_order(string raised, string seen)
    {
        static Sprite Square(Color color) => new(new Texture(1, 1, [color])) { Density = 0.01f };
        var image = Add(Root, new Image { Color = Color.Red }).SceneObject.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        var skeleton = Add(Root, new UISkeleton(new Rig().Bone("body", Square(Color.Green))) { BlocksInput = true }).SceneObject.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 2 });
        var sceneSkeleton = new SceneObject().AddComponent(new SceneSkeleton(new Rig().Bone("body", Square(Color.Rgb(0xFF00FF)))) { SortingOrder = 3 });
        var particles = Add(Root, new ParticleEmitter(new(new Sprite(new Texture(1, 1, [Color.White]))) { Burst = 1, Size = 400, Life = 9, AlphaOverLife = null }) { SortingOrder = 4 });
        var line = Add(Root, new LineRenderer { Color = Color.Blue, Points = [new(-1, 0, 0), new(1, 0, 0)], Width = 1, SortingOrder = 5 });
        Host.Step();
        var raise = new Dictionary<string, Action>
        {
            ["image"] = () => image.SortingOrder = 9,
            ["skeleton"] = () => skeleton.SortingOrder = 9,
            ["scene skeleton"] = () => sceneSkeleton.SortingOrder = 9,
            ["particles"] = () => particles.SortingOrder = 9,
            ["line"] = () => line.SortingOrder = 9,
        };
        raise[raised]();
        Assert.Equal(seen, ColorAt(Middle));
        var hit = HitTest.Top(Middle)!.Value.Graphic;
        // Only the image and the skeleton can be hit here. Raising the image to 9 puts it over the
        // skeleton at 2; raising anything else leaves the skeleton above the image at 1.
        Assert.Same(raised == "image" ? image.GetComponent<Image>() : skeleton.GetComponent<UISkeleton>(), hit);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, true)]
    public void A_ground_of_one_solid_colour_over_the_whole_screen_hides_what_lies_below_it(float alpha, bool belowDrawn)
    {
        var below = Add(Root, new Counted(), 1080, 1920);
        Add(Root, new Image { Color = Color.Rgb(0x3aa7e8).WithAlpha(alpha) }, 1080, 1920);

        // The returned colour is ignored: the call is made so that the canvas is drawn and Draws
        // can count.
        ColorAt(Middle);
        Assert.Equal(belowDrawn, below.Draws > 0);
    }

    sealed class Counted : Image
    {
        public int Draws;

        protected override void Draw(Painter painter)
        {
            Draws++;
            base.Draw(painter);
        }
    }

    [Fact]
    public void A_clip_cuts_both_the_picture_and_the_hit_area()
    {
        Add(Add(Root, new RectClip(), 200, 200).Transform, new Image(), 800, 800);
        // The clip reaches 100 from its centre and the image 400, so a point 200 to the right lies
        // on the image but beyond the clip.
        var outside = Middle + new Vector2(200, 0);
        Assert.Equal(("FFFFFF", "000000"), (ColorAt(Middle), ColorAt(outside)));
        Assert.Equal((true, false), (HitTest.Top(Middle).HasValue, HitTest.Top(outside).HasValue));
    }

    /// <summary>
    /// The group is invisible at alpha 0 and still takes part in input. Interactable and blocking,
    /// its button acts; blocking alone swallows the click; without blocking, the click falls to the
    /// button underneath even though the group is interactable.
    /// </summary>
    [Theory]
    [InlineData(true, true, "top pressed, top")]
    [InlineData(false, true, "")]
    [InlineData(true, false, "below pressed, below")]
    public void A_group_lets_its_button_act_swallows_the_click_or_passes_it_on(bool interactable, bool blocksInput, string clicked)
    {
        var log = "";
        var below = Add(Root, new Image()).GetOrAddComponent<Button>();
        below.Pressed.AddListener(() => log += "below pressed, ");
        below.Clicked.AddListener(() => log += "below");
        var group = Add(Root, new CanvasGroup { Alpha = 0, Interactable = interactable, BlocksInput = blocksInput });
        var top = Add(group.Transform, new Image()).GetOrAddComponent<Button>();
        top.Pressed.AddListener(() => log += "top pressed, ");
        top.Clicked.AddListener(() => log += "top");
        Host.Click(Middle);
        Assert.Equal(clicked, log);
    }

    [Fact]
    public void A_press_gives_down_up_click_and_a_drag_by_an_ancestor_takes_the_click_away()
    {
        var list = Add(Root, new ScrollView());
        list.Content = Add(list.Transform, new Image(), 400, 2000).Transform;
        var row = Add(list.Content, new Image()).GetOrAddComponent<Recorder>();
        // Press and release are queued before a frame runs, so a tap that starts and ends between
        // frames must still give down, up and click.
        InputQueue.PointerPressed(Middle);
        InputQueue.PointerReleased(Middle);
        Host.Step(2);
        // The scroll view takes over this 150-unit move, so the row gets down and up but no second
        // click. The exit comes from the later move away.
        Host.Drag(Middle, Middle + new Vector2(0, 150));
        Host.MoveTo(Vector2.Zero);
        Assert.Equal("enter down up click down up exit ", row.Log);
    }

    [Fact]
    public void A_scroll_view_coasts_springs_back_and_follows_the_wheel()
    {
        var list = Add(Root, new ScrollView());
        list.Content = Add(list.Transform, new Image(), 400, 6000).Transform;
        list.NormalizedPosition = new(0, 1);
        // Position 1 is the top end, so this drag pulls the content out of its range; the value
        // above 1 must settle back to 1 after the release.
        Host.Drag(Middle, Middle - new Vector2(0, 150));
        Assert.True(list.NormalizedPosition.Y > 1.005f);
        Host.Wait(1.5);
        Assert.Equal(1, list.NormalizedPosition.Y, 0.001);

        var top = list.Content.AnchoredPosition.Y;
        Host.TurnWheel(Middle, -2);
        Host.Wait(1);
        // A negative turn moves the content towards larger y, one WheelStep for each unit turned.
        Assert.Equal(top + 2 * list.WheelStep, list.Content.AnchoredPosition.Y, 1.0);

        Host.Drag(Middle, Middle + new Vector2(0, 150));
        // Measured after the release, so the further 100 units can come only from coasting.
        var released = list.Content.AnchoredPosition.Y;
        Host.Wait(1);
        Assert.True(list.Content.AnchoredPosition.Y > released + 100);
    }

    [Fact]
    public void The_wheel_goes_to_the_list_under_the_pointer_unless_a_holder_above_it_claims_the_wheel()
    {
        var holder = Add(Root, new Image()).SceneObject.AddComponent(new Claim());
        var list = Add(holder.Transform, new ScrollView());
        list.Content = Add(list.Transform, new Image(), 400, 6000).Transform;
        list.NormalizedPosition = new(0, 1);
        var top = list.Content.AnchoredPosition.Y;

        Host.TurnWheel(Middle, -2);
        Host.Wait(1);
        Assert.Equal(top + 2 * list.WheelStep, list.Content.AnchoredPosition.Y, 1.0);
        Assert.Equal(0, holder.Turned);

        holder.ClaimsWheel = true;
        Host.TurnWheel(Middle, -3);
        Host.Wait(1);
        Assert.Equal(top + 2 * list.WheelStep, list.Content.AnchoredPosition.Y, 1.0);
        Assert.Equal(-3, holder.Turned);
    }

    sealed class Claim : Component, IWheelClaim
    {
        public bool ClaimsWheel { get; set; }

        public float Turned { get; private set; }

        public void OnScroll(PointerEvent pointer) => Turned += pointer.Wheel;
    }

    [Fact]
    public void A_field_takes_the_keys_while_it_is_edited_and_never_splits_a_character()
    {
        var field = Add(Root, new Image()).SceneObject.AddComponent(new TextField { Label = Add(Root, new Label()), CharacterLimit = 5 });
        var backPresses = 0;
        // The first Escape ends the edit and is consumed by the field; only the second, pressed
        // with no edit active, reaches this handler.
        Keyboard.KeyPressed += _ => backPresses++;
        Host.Click(field);
        // The limit of 5 counts UTF-16 units: three for the tag and two for the emoji, so xyz is
        // refused. Backspace then removes both units of the emoji together, and the tag shows as
        // three literal glyphs.
        Host.Type("<b>😀xyz");
        Host.PressKey(Key.Backspace);
        Host.PressKey(Key.Escape);
        Assert.Equal(("<b>", 3, 0), (field.Text, field.Label.Glyphs.Length, backPresses));
        Host.PressKey(Key.Escape);
        Assert.Equal(1, backPresses);
    }

    /// <summary>
    /// The overrides do not call the base handlers, so pointer events are only logged, and the
    /// order of words in Log is the order of delivery.
    /// </summary>
    sealed class Recorder : Button
    {
        public string Log { get; private set; } = "";

        public override void OnPointerEnter(PointerEvent pointer) => Log += "enter ";
        public override void OnPointerDown(PointerEvent pointer) => Log += "down ";
        public override void OnPointerUp(PointerEvent pointer) => Log += "up ";
        public override void OnPointerClick(PointerEvent pointer) => Log += "click ";
        public override void OnPointerExit(PointerEvent pointer) => Log += "exit ";
    }
}
