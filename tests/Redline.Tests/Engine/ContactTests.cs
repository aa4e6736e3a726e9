/*
 * Checks which colliders touch, and when and how each side is told. The tests build a scene
 * through TestScenes.Start, step the game, and read what Probe scripts wrote to a shared Log. An
 * entry reads "kind probe<Other:Tag", the kind being collision or trigger, and is kept under the
 * number of its frame. The first Step is frame 1, so tests that move, hide or reload things
 * between steps can check the exact frames. The probes here are Quiet, which keeps starts and
 * steps out of the log but not contacts.
 */
using System.Globalization;
using System.Numerics;
using Redline.Engine;
using Redline.Tests.Support;

namespace Redline.Tests.Engine;

public sealed class ContactTests
{
    /// "box W H" or "circle R", with "@X,Y" for an offset from the object.
    static Collider Shape(string text, bool trigger = false)
    {
        var parts = text.Split(' ');
        float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);
        var offset = Vector2.Zero;
        if (parts[^1].StartsWith('@'))
        {
            var xy = parts[^1][1..].Split(',');
            offset = new Vector2(F(xy[0]), F(xy[1]));
            parts = parts[..^1];
        }
        return parts[0] == "box"
            ? Collider.Box(new Vector2(F(parts[1]), F(parts[2])), trigger, offset)
            : Collider.Circle(F(parts[1]), trigger, offset);
    }

    /// <summary>
    /// Boxes give full widths and circles a radius, before the parent's scale. Two unit boxes reach
    /// 0.5 + 0.5 = 1, so 0.9 touches and 1.1 does not. At scale 3 the first reaches 1.5, and 1.5 +
    /// 0.1 passes 1.3. Turns run counterclockwise: at 90 degrees the offset (0, 1) becomes (-1, 0).
    /// Near a corner the straight distance counts: (1.3, 1.3) is 0.42 from (1, 1), within the
    /// radius 0.5, while (1.4, 1.4) is 0.57 away.
    /// </summary>
    [Theory]
    [InlineData("box 1 1", 0f, 1f, "box 1 1", 0.9f, 0f, true)]
    [InlineData("box 1 1", 0f, 1f, "box 1 1", 1.1f, 0f, false)]
    [InlineData("box 2 0.2", 0f, 1f, "box 0.2 0.2", 0f, 0.8f, false)]
    [InlineData("box 2 0.2", 90f, 1f, "box 0.2 0.2", 0f, 0.8f, true)]
    [InlineData("box 2 2", 0f, 1f, "box 0.1 0.1", 1.3f, 0f, false)]
    [InlineData("box 2 2", 45f, 1f, "box 0.1 0.1", 1.3f, 0f, true)] // the corner reaches 1.41
    [InlineData("box 1 1", 0f, 3f, "box 0.2 0.2", 1.3f, 0f, true)]
    [InlineData("box 1 1 @1,0", 90f, 2f, "box 0.5 0.5", 0f, 2f, true)] // the offset turns and scales too
    [InlineData("box 1 1 @1,0", 90f, 2f, "box 0.5 0.5", 2f, 0f, false)]
    [InlineData("circle 1", 0f, 1f, "circle 1", 1.9f, 0f, true)]
    [InlineData("circle 1", 0f, 1f, "circle 1", 2.1f, 0f, false)]
    [InlineData("circle 1", 0f, 2f, "circle 1", 2.9f, 0f, true)]
    [InlineData("circle 0.5 @0,1", 90f, 1f, "circle 0.5", -1.5f, 0f, true)]
    [InlineData("box 2 2", 0f, 1f, "circle 0.5", 1.3f, 1.3f, true)] // near the corner
    [InlineData("box 2 2", 0f, 1f, "circle 0.5", 1.4f, 1.4f, false)]
    [InlineData("box 2 2", 45f, 1f, "circle 0.5", 1.3f, 1.3f, false)] // the turned box has an edge there
    [InlineData("box 10 10", 0f, 1f, "circle 0.1", 1f, 1f, true)] // wholly inside
    [InlineData("box 10 10", 0f, -1f, "circle 0.1", 1f, 1f, true)] // inside a mirrored box
    [InlineData("circle 0.5", 30f, 2f, "box 1 1", 1.4f, 0f, true)]
    [InlineData("circle 0.5", 30f, 1f, "box 1 1", 1.4f, 0f, false)]
    [InlineData("box 1 1", 0f, 0f, "circle 0.5", 5f, 5f, false)] // shrunk to nothing, far away
    [InlineData("box 0 1", 0f, 1f, "circle 0.5", 5f, 5f, false)] // flattened, as mid-way through a flip
    [InlineData("box 0 2", 0f, 1f, "circle 0.5", 0.3f, 0f, true)]
    [InlineData("box 1 1", 0f, 0f, "box 1 1", 5f, 5f, false)]
    public void Colliders_touch_in_world_space_through_their_parents_turn_and_scale(
        string a, float parentDegrees, float parentScale, string b, float bx, float by, bool touches)
    {
        var log = new Log();
        var game = TestScenes.Start(null, scene =>
        {
            var parent = scene.Create("Parent");
            parent.LocalRotation = parentDegrees;
            // A negative scale mirrors left to right, as for a car facing the other way.
            parent.LocalScale = new Vector2(parentScale, MathF.Abs(parentScale));
            var first = scene.Create("A", parent);
            first.Add(Shape(a));
            first.Add(new Probe(log, "a") { Quiet = true });
            var second = scene.Create("B");
            second.LocalPosition = new Vector2(bx, by);
            second.Add(Shape(b));
        });

        game.Step();

        // B has no probe, so one contact gives one entry, from A's side. The text ends at the
        // colon because B has no tag.
        Assert.Equal(touches ? ["collision a<B:"] : [], log.In(1));
    }

    /// An object with a collider and the colliders below it are one body, as a car and the zone around it:
    /// they never touch each other, however they overlap, while separate objects still do.
    [Theory]
    [InlineData("Car", "Car/Body", false)]
    [InlineData("Car/Body", "Car/Body/Bumper", false)]
    [InlineData("Car/Body", "Car/Zone", false)] // both parts of the car's body
    [InlineData("Road/Car", "Road/Van", true)] // a parent without a collider joins nothing
    [InlineData("Car", "Van", true)]
    public void Colliders_of_one_body_never_touch_each_other(string first, string second, bool touches)
    {
        var log = new Log();
        var game = TestScenes.Start(null, scene =>
        {
            var made = new Dictionary<string, SceneObject>();
            SceneObject Make(string path)
            {
                // A path already made gives back the same object, so Car/Body and Car/Zone share
                // one Car instead of each hanging below its own.
                if (made.TryGetValue(path, out var known)) return known;
                var cut = path.LastIndexOf('/');
                // The part after the last slash is the name, and the rest is the parent, made
                // first by the recursive call: Car/Body/Bumper makes Car, then Body, then Bumper.
                var o = cut < 0 ? scene.Create(path) : scene.Create(path[(cut + 1)..], Make(path[..cut]));
                made[path] = o;
                return o;
            }
            foreach (var path in new[] { first, second })
            {
                var o = Make(path);
                // Nothing is moved, so these boxes lie on each other at the origin, and only the
                // rule about bodies can keep them from touching.
                o.Add(Collider.Box(Vector2.One, isTrigger: true));
                o.Add(new Probe(log, path) { Quiet = true });
            }
            // The car's own collider makes its parts one body; the road has none.
            if (first.StartsWith("Car/", StringComparison.Ordinal) && second.StartsWith("Car/", StringComparison.Ordinal))
                Make("Car").Add(Collider.Box(new Vector2(3f, 3f), isTrigger: true));
        });

        game.Step();

        Assert.Equal(touches, log.In(1).Any(e => e.StartsWith($"trigger {first}<", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_contact_is_told_once_to_both_sides_when_it_begins_and_again_after_they_part()
    {
        var log = new Log();
        SceneObject car = null!;
        var game = TestScenes.Start(null, scene =>
        {
            car = scene.Create("Car");
            car.Tag = "Player";
            car.Add(Collider.Box(new Vector2(2f, 1f), isTrigger: false));
            car.Add(new Probe(log, "car") { Quiet = true });
            var wall = scene.Create("Wall");
            wall.Tag = "Obstacle";
            wall.LocalPosition = new Vector2(10f, 0f);
            wall.Add(Collider.Box(new Vector2(1f, 4f), isTrigger: false));
            wall.Add(new Probe(log, "wall") { Quiet = true });
        });

        // Frame 1 finds the two apart: the car ends at x = 1 and the wall begins at 9.5. At x = 9
        // the car reaches 10, so frame 2 begins the contact, and frames 3 to 5 only continue it.
        // Frame 6 sees them parted, which lets frame 7 begin it anew.
        game.Step();
        car.LocalPosition = new Vector2(9f, 0f);
        game.Run(3);
        car.LocalPosition = new Vector2(9.2f, 0.5f); // still touching
        game.Step();
        car.LocalPosition = Vector2.Zero;
        game.Step();
        car.LocalPosition = new Vector2(9f, 0f);
        game.Step();

        Assert.Equal(
            [(2L, "collision car<Wall:Obstacle"), (2, "collision wall<Car:Player"), (7, "collision car<Wall:Obstacle"), (7, "collision wall<Car:Player")],
            log.Entries);
    }

    /// <summary>
    /// Coin and car both sit at the origin, so they overlap in each case and only the kind varies.
    /// One trigger is enough for both sides to hear a trigger.
    /// </summary>
    [Theory]
    [InlineData(false, false, "collision")]
    [InlineData(true, false, "trigger")]
    [InlineData(false, true, "trigger")]
    [InlineData(true, true, "trigger")]
    public void A_contact_is_a_trigger_when_either_side_is_one(bool firstIsTrigger, bool secondIsTrigger, string kind)
    {
        var log = new Log();
        var game = TestScenes.Start(null, scene =>
        {
            var coin = scene.Create("Coin");
            coin.Add(Collider.Circle(0.5f, firstIsTrigger));
            coin.Add(new Probe(log, "coin") { Quiet = true });
            var car = scene.Create("Car");
            car.Add(Collider.Box(Vector2.One, secondIsTrigger));
            car.Add(new Probe(log, "car") { Quiet = true });
        });

        game.Step();

        Assert.Equal([$"{kind} coin<Car:", $"{kind} car<Coin:"], log.In(1));
    }

    [Fact]
    public void A_hidden_object_takes_no_part_and_tells_again_when_shown_while_still_overlapping()
    {
        var log = new Log();
        SceneObject coin = null!, holder = null!;
        var game = TestScenes.Start(null, scene =>
        {
            holder = scene.Create("Holder");
            coin = scene.Create("Coin", holder);
            coin.Add(Collider.Circle(0.5f, isTrigger: true));
            coin.Add(new Probe(log, "coin") { Quiet = true });
            var car = scene.Create("Car");
            car.Add(Collider.Box(Vector2.One, isTrigger: false));
            car.Add(new Probe(log, "car") { Quiet = true });
        });

        // The contact is told in frame 1. The coin is hidden for frames 2 and 3 and tells again in
        // frame 4. Then its holder is hidden for frame 5, which takes the coin out as well, and
        // frame 6 tells once more.
        game.Step();
        coin.SetActive(false);
        game.Run(2);
        coin.SetActive(true);
        game.Step();
        holder.SetActive(false);
        game.Step();
        holder.SetActive(true);
        game.Step();

        Assert.Equal([1L, 4, 6], log.FramesOf("trigger car<Coin:"));
        Assert.Equal([1L, 4, 6], log.FramesOf("trigger coin<Car:"));
    }

    [Fact]
    public void Objects_that_overlap_when_a_scene_is_reloaded_tell_their_contact_again()
    {
        var log = new Log();
        var game = TestScenes.Start(null, scene =>
        {
            var car = scene.Create("Car");
            car.Add(Collider.Box(Vector2.One, isTrigger: false));
            car.Add(new Probe(log, "car") { Quiet = true });
            var line = scene.Create("StartLine");
            line.Add(Collider.Box(Vector2.One, isTrigger: true));
        });

        // Frame 2 tells nothing new, as the overlap goes on from frame 1. The load at its end
        // builds a new car and line, so frame 3 meets them as a fresh contact though their places
        // are the same.
        game.Step();
        game.RequestLoad(0); // done at the end of frame 2
        game.Run(3);

        Assert.Equal([1L, 3], log.FramesOf("trigger car<StartLine:"));
    }

    [Fact]
    public void Objects_drawn_in_different_spaces_never_touch()
    {
        var log = new Log();
        var game = TestScenes.Start(null, scene =>
        {
            var hud = scene.Create("Hud", space: DrawSpace.Screen);
            // Pause names no space of its own and lies below the screen-space Hud. Its box covers
            // the car at the origin, so only the difference in space keeps them apart.
            var button = scene.Create("Pause", hud);
            button.Add(Collider.Box(new Vector2(100f, 100f), isTrigger: true));
            button.Add(new Probe(log, "pause") { Quiet = true });
            var car = scene.Create("Car");
            car.Add(Collider.Box(Vector2.One, isTrigger: false));
            car.Add(new Probe(log, "car") { Quiet = true });
        });

        game.Run(3);

        Assert.Empty(log.All);
    }

    [Fact]
    public void A_contact_is_told_in_the_frame_the_animation_brings_the_objects_together()
    {
        var log = new Log();
        var game = TestScenes.Start(null, scene =>
        {
            var car = scene.Create("Car");
            car.Add(Collider.Box(Vector2.One, isTrigger: false));
            car.Add(new Probe(log, "car") { Quiet = true });
            // One unit a frame; the boxes overlap once the car is past x = 4.5.
            car.Add(new Animator()).AddState("Drive", new AnimationClip(1f, false).Move((0f, Vector2.Zero), (1f, new Vector2(60f, 0f)))).Play("Drive");
            scene.Create("Wall").LocalPosition = new Vector2(5.5f, 0f);
            scene.Find("Wall")!.Add(Collider.Box(Vector2.One, isTrigger: false));
        });

        game.Run(10);

        // After the animation of frame 5 the car is at x = 5, and its right edge at 5.5 has passed
        // the wall's left edge at 5. Were contacts looked for before animations, the entry would
        // come in frame 6.
        Assert.Equal([5L], log.FramesOf("collision car<Wall:"));
    }
}
