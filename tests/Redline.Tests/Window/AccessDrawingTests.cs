using System.Numerics;
using Raylib_cs;
using Redline.Desktop.Window;
using Redline.Engine;
using Redline.Platform;
using Redline.Scenes;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Window;

/// The access choices as the drawing shows them: flashing and motion turned down draw the marked effects
/// steady or not at all, larger text grows where its box has the room and never leaves it; the game under
/// the drawing plays the same.
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class AccessDrawingTests(WindowFixture window)
{
    static Game NewGame(PlayerSettings settings, int scene)
    {
        ClassLevelValues.Reset();
        var game = new Game(new GameServices(new InMemoryStore(), new SilentSoundDevice(), new RecordingDevice(), 1) { Settings = settings }, new GameScenes());
        game.Start();
        game.RequestLoad(scene);
        game.Step();
        return game;
    }

    Renderer NewRenderer() => new(window.Textures, window.Fonts) { Record = [] };

    static void Frame(Renderer renderer, Scene scene)
    {
        renderer.Record!.Clear();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        renderer.Draw(scene, Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), default);
        Raylib.EndDrawing();
    }

    uint Texture(string picture)
    {
        Assert.True(window.Textures.TryGet(picture, out var texture, out _), $"no texture {picture}");
        return texture.Id;
    }

    /// Which of the pictures were drawn in the frame.
    HashSet<string> Drawn(Renderer renderer, params string[] pictures)
    {
        var drawn = new HashSet<string>();
        foreach (var picture in pictures)
        {
            var id = Texture(picture);
            if (renderer.Record!.Exists(d => d.Text is null && d.Texture.Id == id)) drawn.Add(picture);
        }
        return drawn;
    }

    /// The victory's fireworks swap every second; with flashing turned down every frame draws the calm one.
    [Theory]
    [InlineData(false, "Celebrate1 Celebrate2")]
    [InlineData(true, "CelebrateCalm")]
    public void The_fireworks_hold_still_on_the_calm_frame_with_flashing_turned_down(bool calm, string expected)
    {
        var game = NewGame(new PlayerSettings { ReduceFlashing = calm }, SceneIndex.VictoryScene);
        var renderer = NewRenderer();
        var seen = new SortedSet<string>();
        for (var i = 0; i < 150; i++)
        {
            game.Step();
            Frame(renderer, game.Scene);
            seen.UnionWith(Drawn(renderer, "Celebrate1", "Celebrate2", "CelebrateCalm"));
        }
        Assert.Equal(expected, string.Join(' ', seen));
        // The screen goes on as ever under the drawing: its pictures still take turns.
        Assert.NotEqual(game.Scene.FindAny("WinImage")!.ActiveSelf, game.Scene.FindAny("WinImage2")!.ActiveSelf);
    }

    /// The countdown's tremble of the engine and the turbo's speed lines are motion: turned down, the vehicle
    /// stands still where it rests and the turbo shows its flame alone.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Motion_turned_down_steadies_the_idle_tremble_and_leaves_the_turbos_speed_lines_out(bool calm)
    {
        var game = NewGame(new PlayerSettings { ReduceMotion = calm }, SceneIndex.RaceScene);
        var renderer = NewRenderer();
        var bike = Texture(ArtNames.Bike(1));
        var heights = new HashSet<float>();
        for (var i = 0; i < 30; i++)
        {
            game.Step();
            Frame(renderer, game.Scene);
            heights.Add(renderer.Record!.Find(d => d.Text is null && d.Texture.Id == bike).Destination.Y);
        }
        var vehicle = game.Scene.FindAny("Bike")!;
        Assert.Equal("BikeIdle", vehicle.Get<Animator>().State);
        Assert.Equal(calm, heights.Count == 1);

        while (game.Clock.Time < 3.2) game.Step();
        game.QueuePress("Boost");
        game.Step();
        Frame(renderer, game.Scene);
        Assert.True(game.Scene.FindAny("BikeLine1")!.Active);
        Assert.Equal(calm ? "TurboFlame" : "TurboStreak", string.Join(' ', Drawn(renderer, "TurboStreak", "TurboFlame")));
    }

    /// Larger text grows the texts that have the room, up to 1.25 times; a text whose box it fills already
    /// keeps its size. Every line stays inside its box.
    [Theory]
    [InlineData("Play", "", true)]
    [InlineData("GearsCaption", "", true)]
    [InlineData("RideName", "", true)]
    [InlineData("ChoiceTitle", "Play", true)]
    [InlineData("RulesPanelTitle", "Rules", true)]
    [InlineData("RulesPanelText", "Rules", false)]
    [InlineData("RulesKeys", "Rules", false)]
    public void Larger_text_grows_inside_its_box(string labelled, string presses, bool grows)
    {
        var normal = Lines(false, labelled, presses, out var box);
        var larger = Lines(true, labelled, presses, out _);
        Assert.NotEmpty(normal);
        Assert.Equal(grows, larger[0].Pixels > normal[0].Pixels);
        Assert.True(larger[0].Pixels <= MathF.Round(normal[0].Pixels * Renderer.LargerScale) + 1);
        Assert.All(larger, line => Assert.True(Inside(line.Area, box), $"{labelled}: '{line.Text}' at {line.Area} leaves {box}"));
    }

    /// The access choices cost a steady frame nothing either: the larger sizes are worked out once per text.
    [Theory]
    [InlineData(SceneIndex.MenuScene)]
    [InlineData(SceneIndex.RaceScene)]
    public void A_steady_frame_with_every_access_choice_is_drawn_without_allocating(int scene)
    {
        var game = NewGame(new PlayerSettings { ReduceFlashing = true, ReduceMotion = true, LargerText = true }, scene);
        var renderer = new Renderer(window.Textures, window.Fonts);
        void Step()
        {
            game.Step();
            Raylib.BeginDrawing();
            renderer.Draw(game.Scene, Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), default);
            Raylib.EndDrawing();
        }
        for (var i = 0; i < 3; i++) Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++) Step();
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    readonly record struct DrawnLine(string Text, int Pixels, Rectangle Area);

    static bool Inside(Rectangle line, Rectangle box) =>
        line.X >= box.X - 1 && line.Y >= box.Y - 1 && line.X + line.Width <= box.X + box.Width + 1 && line.Y + line.Height <= box.Y + box.Height + 1;

    List<DrawnLine> Lines(bool larger, string labelled, string presses, out Rectangle box)
    {
        var game = NewGame(new PlayerSettings { LargerText = larger }, SceneIndex.MenuScene);
        game.Step();
        foreach (var press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            game.QueuePress(press);
            game.Step();
        }
        var renderer = NewRenderer();
        Frame(renderer, game.Scene);
        Frame(renderer, game.Scene);
        var o = game.Scene.FindAny(labelled)!;
        var label = o.Get<Label>();
        var letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var corner = letterbox.ToWindow(o.WorldPosition - o.Size / 2);
        box = new Rectangle(corner.X, corner.Y, o.Size.X * letterbox.Scale, o.Size.Y * letterbox.Scale);
        var texts = label.Text.Split('\n');
        var lines = new List<DrawnLine>();
        foreach (var d in renderer.Record!)
        {
            if (d.Text is null || !texts.Any(t => t.Contains(d.Text, StringComparison.Ordinal))) continue;
            var width = Raylib.MeasureTextEx(d.Font, d.Text, d.TextPixels, 0).X;
            var area = new Rectangle(d.TextAt.X, d.TextAt.Y, width, d.TextPixels);
            // Another label's line of the same words lies elsewhere: only the lines over this box are its own.
            if (area.Y + area.Height / 2 >= box.Y && area.Y + area.Height / 2 <= box.Y + box.Height && area.X >= box.X - 2 && area.X <= box.X + box.Width)
                lines.Add(new DrawnLine(d.Text, (int)d.TextPixels, area));
        }
        return lines;
    }
}
