using System.Numerics;
using Redline.Engine;
using Redline.Tests.Support;

namespace Redline.Tests.Engine;

/// A click goes to the topmost thing drawn under it, as a player sees the screen.
public sealed class PointerPressTests
{
    sealed class Scene1
    {
        public readonly List<string> Pressed = [];
        public Button Back = null!, Front = null!, Turned = null!;
        public SceneObject Cover = null!, FrontObject = null!;

        public void Build(Scene scene)
        {
            var screen = scene.Create("Canvas", null, DrawSpace.Screen);
            Back = Control(scene, screen, "Back", new Vector2(200, 200), new Vector2(200, 100));
            // Made later, so drawn over the right half of Back.
            Front = Control(scene, screen, "Front", new Vector2(280, 200), new Vector2(80, 80));
            FrontObject = Front.Owner;
            var icon = scene.Create("FrontIcon", FrontObject);
            icon.Size = new Vector2(40, 40);
            icon.Add(new ImageView { Picture = "Icon" });
            Cover = scene.Create("Cover", screen);
            Cover.LocalPosition = new Vector2(600, 200);
            Cover.Size = new Vector2(100, 100);
            Turned = Control(scene, screen, "Turned", new Vector2(600, 200), new Vector2(200, 20));
            Turned.Owner.LocalRotation = 90;
            Turned.Owner.LocalScale = new Vector2(0.5f, 1f);
        }

        Button Control(Scene scene, SceneObject parent, string name, Vector2 at, Vector2 size)
        {
            var o = scene.Create(name, parent);
            o.LocalPosition = at;
            o.Size = size;
            o.Add(new ImageView { Picture = "Button" });
            return o.Add(new Button().OnPress(() => Pressed.Add(name)));
        }
    }

    [Theory]
    [InlineData(150, 200, "Back")]       // Back alone
    [InlineData(280, 200, "Front")]      // on Front's child picture: the press goes to Front
    [InlineData(295, 235, "Front")]      // inside Front, outside its icon
    [InlineData(100, 200, "Back")]       // Back's left edge counts
    [InlineData(99, 200, "")]            // just outside
    [InlineData(600, 152, "Turned")]     // turned a quarter: tall now, half as long
    [InlineData(600, 252, "")]           // beyond its scaled length
    [InlineData(640, 200, "")]           // its old width no longer counts
    public void A_click_presses_the_topmost_control_under_it(float x, float y, string expected)
    {
        var s = new Scene1();
        var game = TestScenes.Start(null, s.Build);
        game.QueuePointerPress(new Vector2(x, y));
        game.Step();
        Assert.Equal(expected, string.Join(",", s.Pressed));
    }

    [Fact]
    public void Hidden_or_not_interactable_controls_take_no_click_and_a_plain_picture_on_top_blocks_it()
    {
        var s = new Scene1();
        var game = TestScenes.Start(null, s.Build);

        s.FrontObject.SetActive(false);
        game.QueuePointerPress(new Vector2(280, 200));
        game.Step();
        Assert.Equal(["Back"], s.Pressed);

        s.FrontObject.SetActive(true);
        s.Front.Interactable = false;
        game.QueuePointerPress(new Vector2(280, 200));
        game.Step();
        Assert.Equal(["Back"], s.Pressed);

        // A picture drawn over a control keeps the click for itself.
        var picture = game.Scene.Create("Over", s.Back.Owner.Parent);
        picture.LocalPosition = new Vector2(150, 200);
        picture.Size = new Vector2(50, 50);
        picture.Add(new ImageView { Picture = "Shade" });
        game.QueuePointerPress(new Vector2(150, 200));
        game.Step();
        Assert.Equal(["Back"], s.Pressed);
        Assert.Null(game.Scene.ControlAt(new Vector2(150, 200)));
    }

    [Fact]
    public void Clicks_and_presses_by_name_keep_their_order_within_a_frame()
    {
        var s = new Scene1();
        var game = TestScenes.Start(null, s.Build);
        game.QueuePress("Front");
        game.QueuePointerPress(new Vector2(150, 200));
        game.QueuePress("Front");
        game.Step();
        Assert.Equal(["Front", "Back", "Front"], s.Pressed);
    }

    [Theory]
    [InlineData(100, true, 0f)]      // Back's left edge
    [InlineData(150, true, 0.25f)]
    [InlineData(200, true, 0.5f)]    // its centre (Front covers its right part)
    [InlineData(150, false, -1f)]    // a key's press at a point says nowhere
    public void A_press_aimed_by_the_pointer_tells_the_control_where_across_it_it_landed(float x, bool aimed, float expected)
    {
        var s = new Scene1();
        var game = TestScenes.Start(null, s.Build);
        float? at = -2f;
        s.Back.OnPress(() => at = s.Back.PressedAt);
        game.QueuePointerPress(new Vector2(x, 200), aimed);
        game.Step();
        Assert.Equal(expected < 0 ? null : expected, at);
        Assert.Null(s.Back.PressedAt);
    }
}
