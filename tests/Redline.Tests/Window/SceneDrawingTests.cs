/*
 * Draws game scenes through the Renderer into the fixture's real window, then judges the result by
 * pixels read back from the screen, by the renderer's own counts or by the bytes allocated. A test
 * builds a game without sound or disk, moves it on with Step or the harness, and hands its scene
 * to Frame. Look sums up a whole screen, while Pixel and the local helpers sample chosen points.
 * Part of the game's state is static, so it is reset before a game is built here, and the tests
 * rely on not running side by side.
 */
using Raylib_cs;
using Redline.Desktop.Videos;
using Redline.Desktop.Window;
using Redline.Engine;
using Redline.Platform;
using Redline.Scenes;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Window;

/// Every scene drawn in a real window: a picture full of colour, not a blank or a single fill, and a
/// steady frame drawn without allocating.
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class SceneDrawingTests(WindowFixture window)
{
    /// <summary>
    /// Gives a started game whose store lives in memory. The caller still picks the scene:
    /// RequestLoad only notes it, and the next Step carries it out.
    /// </summary>
    static Game MenuGame()
    {
        ClassLevelValues.Reset();
        var game = new Game(new GameServices(new InMemoryStore(), new SilentSoundDevice(), new RecordingDevice(), 1), new GameScenes());
        game.Start();
        return game;
    }

    /// <summary>
    /// Textures and fonts belong to the window and are shared, but counts and records start fresh
    /// with each renderer.
    /// </summary>
    Renderer NewRenderer() => new(window.Textures, window.Fonts);

    /// <summary>
    /// Returns how many different colours the screen holds and the share of the commonest. A
    /// hundred pixels with 60 black and 40 all different give (41, 0.6).
    /// </summary>
    static (int Colours, double Commonest) Look()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var counts = new Dictionary<int, int>();
            unsafe
            {
                // The screen image has four bytes to a pixel, so one int is one whole colour and
                // serves as the dictionary's key.
                var pixels = (int*)image.Data;
                var total = image.Width * image.Height;
                for (var i = 0; i < total; i++)
                    counts[pixels[i]] = counts.GetValueOrDefault(pixels[i]) + 1;
                return (counts.Count, counts.Values.Max() / (double)total);
            }
        }
        finally
        {
            // The image lies in native memory that the garbage collector does not free, so it is
            // released even when the reading throws.
            Raylib.UnloadImage(image);
        }
    }

    static void Frame(Renderer renderer, Scene scene, ControlLooks looks = default)
    {
        // Drawing must lie between Begin and End, and End puts the frame on the window. The black
        // clear matters to the fill test, which takes black for undrawn; the letterbox is worked
        // out anew from the window's present size.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        renderer.Draw(scene, Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), looks);
        Raylib.EndDrawing();
    }

    [Theory]
    [InlineData(SceneIndex.StartScene)]
    [InlineData(SceneIndex.MenuScene)]
    [InlineData(SceneIndex.RaceScene)]
    [InlineData(SceneIndex.DefeatScene)]
    [InlineData(SceneIndex.VictoryScene)]
    public void Each_scene_draws_a_full_picture(int index)
    {
        var game = MenuGame();
        game.RequestLoad(index);
        game.Step();
        Assert.Equal(index, game.Scene.Index);
        var renderer = NewRenderer();
        // Drawn twice because a window swaps between buffers: after two equal frames, the
        // read-back finds this picture whichever buffer it comes from.
        Frame(renderer, game.Scene);
        Frame(renderer, game.Scene);
        var (colours, commonest) = Look();
        Assert.True(colours > 500, $"{game.Scene.Name} has only {colours} colours");
        // The count alone would pass a small colourful patch on an otherwise plain screen, so no
        // single colour may cover half of it either.
        Assert.True(commonest < 0.5, $"{game.Scene.Name} is {commonest:P0} one colour");
        Assert.True(renderer.Quads >= 2 && renderer.TextLines > 0, $"{game.Scene.Name}: {renderer.Quads} pictures, {renderer.TextLines} lines of text");
    }

    [Fact]
    public void A_steady_frame_of_every_scene_is_drawn_without_allocating()
    {
        // A result screen is measured from its second second on: its prize runs, its pictures swap, and its
        // controls appear (they are met once, in the frame they first show, so that frame is not measured).
        foreach (var (index, warm, measured) in new[] { (SceneIndex.MenuScene, 3, 30), (SceneIndex.RaceScene, 3, 30), (SceneIndex.VictoryScene, 61, 240), (SceneIndex.DefeatScene, 61, 240) })
        {
            // A new game and renderer for each scene, so nothing warmed up by the previous one
            // hides an allocation.
            var game = MenuGame();
            // The last level's prize runs longest.
            if (index == SceneIndex.VictoryScene) Redline.Menu.LevelScript.LvlInt = 24;
            game.RequestLoad(index);
            game.Step();
            var renderer = NewRenderer();
            // The first frames meet each text and picture once; the steady ones after them are measured.
            for (var i = 0; i < warm; i++)
            {
                game.Step();
                Frame(renderer, game.Scene);
            }
            long allocated = 0;
            for (var i = 0; i < measured; i++)
            {
                // This is a running total for the current thread that a collection does not lower,
                // so the difference is exactly what the step and the draw allocated.
                var before = GC.GetAllocatedBytesForCurrentThread();
                game.Step();
                // On the result screens, frames with Controller active before 4.05 on the clock
                // are left out of the sum. The index is tested first, so the menu and the race
                // skip the lookup. On frames that count, the lookup falls inside the measured
                // stretch and must not allocate either.
                var controlsNew = index >= SceneIndex.DefeatScene && game.Scene.FindAny("Controller")!.Active && game.Clock.Time < 4.05;
                Frame(renderer, game.Scene);
                if (!controlsNew) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            // The race's clock label changes once a second: its number texts are made in advance.
            Assert.Equal((index, 0L), (index, allocated));
        }
    }

    [Fact]
    public void A_video_over_the_menu_is_drawn_whole_and_its_frames_without_allocating()
    {
        ClassLevelValues.Reset();
        var sound = new SilentSoundDevice();
        var videos = new HouseVideos(() => true, sound, () => true);
        var game = new Game(new GameServices(new InMemoryStore(), sound, new RecordingDevice { IsNetworkReachable = true }, 1) { Ads = videos.Ads }, new GameScenes());
        game.Start();
        game.RequestLoad(SceneIndex.MenuScene);
        game.Step();
        Redline.Ads.AdManagerScript.Rand = 7;
        for (var i = 0; i < 70; i++) game.Step();
        // The press is only queued; the following Step acts on it, and the video must be playing
        // by then.
        game.QueuePress("Video1500");
        game.Step();
        Assert.True(game.VideoPlaying);

        var renderer = NewRenderer();
        // Three unmeasured frames let the video's texts and pictures be met for the first time.
        for (var i = 0; i < 3; i++)
        {
            game.Step();
            Frame(renderer, game.Scene);
        }
        // The bar fills, the ride glides in, the caption fades up and the seconds count down.
        long allocated = 0;
        for (var i = 0; i < 280; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            Frame(renderer, game.Scene);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Looked at after the measured loop, since counting colours allocates a dictionary.
        var (colours, commonest) = Look();
        Assert.True(colours > 500 && commonest < 0.5, $"the video has {colours} colours, {commonest:P0} of one");
        Assert.Equal(0L, allocated);
    }

    [Fact]
    public void Hidden_objects_are_not_drawn_and_a_hovered_control_is_drawn_differently()
    {
        var game = MenuGame();
        game.RequestLoad(SceneIndex.MenuScene);
        game.Step();
        var renderer = NewRenderer();
        Frame(renderer, game.Scene);
        var shown = renderer.Quads;
        game.Scene.FindAny("MenuPanel")!.SetActive(false);
        Frame(renderer, game.Scene);
        // Quads holds the last frame's count, not a running sum, so the two frames compare
        // directly.
        Assert.True(renderer.Quads < shown - 10, $"{shown} pictures before hiding the panel, {renderer.Quads} after");

        game.Scene.FindAny("MenuPanel")!.SetActive(true);
        var play = game.Scene.Controls["Play"];
        Frame(renderer, game.Scene);
        Frame(renderer, game.Scene);
        var plain = Pixel(play);
        Frame(renderer, game.Scene, new ControlLooks(play, play, null));
        Frame(renderer, game.Scene, new ControlLooks(play, play, null));
        Assert.NotEqual(plain, Pixel(play));
    }

    [Theory]
    [InlineData(0, 0, 0, "Go Boost Shield Up Down Pause")]                                        // automatic, arrows, bike
    [InlineData(1, 0, 0, "Go Boost Shield Up Down ShiftUp ShiftDown Pause")]                      // sequential
    [InlineData(2, 0, 0, "Go Boost Shield Up Down Gear1 Gear2 Gear3 Gear4 Gear5 Pause")]          // manual
    [InlineData(0, 1, 1, "Go Boost Shield Joystick Pause")]                                       // joystick, car
    [InlineData(1, 1, 1, "Go Boost Shield Joystick ShiftUp ShiftDown Pause")]
    [InlineData(2, 1, 1, "Go Boost Shield Joystick Gear1 Gear2 Gear3 Gear4 Gear5 Pause")]
    public void Each_race_control_wears_its_key_and_the_gamepads_button_once_the_gamepad_was_used(int gear, int steer, int car, string shown)
    {
        var h = GameHarness.Race(9, gear, steer, car: car);
        // Just past the three seconds of countdown, so the race is under way.
        h.Seconds(3.2);
        var renderer = NewRenderer();
        var controls = shown.Split(' ');
        // The middle of a cap's face, under its letters: the keyboard's caps are the paper white of a key.
        bool KeyFaceAt(string name)
        {
            var o = h.Object(name);
            // Right of the centre and above it: a 100 by 100 control at (200, 300) is read at
            // (236, 274). The point is used as a window pixel without the letterbox, which holds
            // only while the window has the reference size.
            var at = o.WorldPosition + new System.Numerics.Vector2(o.Size.X * 0.36f, -o.Size.Y * 0.36f + 10f);
            var image = Raylib.LoadImageFromScreen();
            try
            {
                unsafe
                {
                    var pixel = ((uint*)image.Data)[(int)at.Y * image.Width + (int)at.X];
                    // The mask drops alpha, the top byte; the rest reads blue EB, green F8, red
                    // FF.
                    return (pixel & 0x00FFFFFF) == 0x00EBF8FF;
                }
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }

        Frame(renderer, h.Scene);
        Frame(renderer, h.Scene);
        Assert.All(controls, name => Assert.True(KeyFaceAt(name), $"{name} shows no key cap"));
        Frame(renderer, h.Scene, new ControlLooks(null, null, null, FromPad: true));
        Frame(renderer, h.Scene, new ControlLooks(null, null, null, FromPad: true));
        Assert.All(controls, name => Assert.False(KeyFaceAt(name), $"{name} still shows a key with the gamepad in use"));

        // Paused, the race's controls lie under the panel and its own Resume takes Esc.
        h.Press("Pause");
        Frame(renderer, h.Scene);
        Frame(renderer, h.Scene);
        Assert.False(KeyFaceAt("Go"));
        Assert.True(KeyFaceAt("Resume"));
    }

    [Fact]
    public void The_pause_panels_key_list_ends_above_the_focus_ring_around_resume()
    {
        var h = GameHarness.Race(1);
        h.Seconds(5);
        h.Press("Pause");
        var renderer = NewRenderer();
        Frame(renderer, h.Scene);
        // Recording starts after the first frame, so the list holds one frame's draws and each
        // line is counted once.
        renderer.Record = [];
        Frame(renderer, h.Scene);

        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var lines = h.Object("PauseKeys").Get<Label>().Text.Split('\n');
        var drawn = renderer.Record.Where(d => d.Text is not null && lines.Contains(d.Text)).ToList();
        // A line missing from the record could be the lowest one, and the comparison below would
        // then pass wrongly.
        Assert.Equal(lines.Length, drawn.Count);
        var lowest = drawn.Max(d => d.TextAt.Y + d.TextPixels);
        // The ring reaches 14 pixels out of the control it surrounds.
        var resume = h.Object("Resume");
        // Positions are centres and y grows downwards. At scale 1 without bars, a centre at 500
        // and a height of 60 put the top at 470 and the ring at 456.
        var ringTop = box.ToWindow(resume.WorldPosition - resume.Size / 2).Y - 14 * box.Scale;
        Assert.True(lowest < ringTop, $"the key list reaches down to {lowest}, the ring around Resume from {ringTop}");
    }

    /// The colour at a point just inside the control's top edge, where it grows or shrinks when pointed at.
    static int Pixel(Button control)
    {
        var p = control.Owner.WorldPosition;
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Three units below the top edge: a control centred at y 300 and 80 high is read at 263,
        // then mapped to the window.
        var at = box.ToWindow(new System.Numerics.Vector2(p.X, p.Y - control.Owner.Size.Y / 2f + 3f));
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // Each coordinate is cut to a whole number before the row is multiplied out; a
            // fractional row would shift the read sideways.
            unsafe { return ((int*)image.Data)[(int)at.Y * image.Width + (int)at.X]; }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.5f, "filled empty empty filled")]    // left half only
    [InlineData(FillMethod.Radial, 0.25f, "empty filled empty empty")]        // the quarter clockwise from the top
    [InlineData(FillMethod.Radial, 0.75f, "empty filled filled filled")]
    [InlineData(FillMethod.None, 0.1f, "filled filled filled filled")]         // fill amounts need a fill method
    public void A_partly_filled_picture_shows_only_its_filled_part(FillMethod method, float amount, string expected)
    {
        ImageView image = null!;
        var game = TestScenes.Start(null, scene =>
        {
            // Centred at 640, 360 and 400 wide, the gauge spans x 440 to 840 and y 160 to 560, so
            // its quarters have their middles 100 from the centre. Half filled horizontally it
            // ends at x 640: 540 is filled, 740 empty.
            var o = scene.Create("Gauge", null, DrawSpace.Screen);
            o.LocalPosition = new System.Numerics.Vector2(640, 360);
            o.Size = new System.Numerics.Vector2(400, 400);
            image = o.Add(new ImageView { Picture = "Blank" });
        });
        // A picture that is opaque edge to edge: the game's own backdrop.
        image.Picture = "MenuBackground";
        image.Fill = method;
        image.FillAmount = amount;
        var renderer = NewRenderer();
        Frame(renderer, game.Scene);
        Frame(renderer, game.Scene);

        // Top left, top right, bottom right, bottom left quarters, read at their middles.
        var screen = Raylib.LoadImageFromScreen();
        try
        {
            unsafe
            {
                var pixels = (uint*)screen.Data;
                // Empty means pure black with alpha ignored, the colour Frame clears to, so the
                // picture must not be black at the four points.
                string At(int x, int y) => (pixels[y * screen.Width + x] & 0x00FFFFFF) == 0 ? "empty" : "filled";
                Assert.Equal(expected, string.Join(" ", At(540, 260), At(740, 260), At(740, 460), At(540, 460)));
            }
        }
        finally
        {
            Raylib.UnloadImage(screen);
        }
    }
}
