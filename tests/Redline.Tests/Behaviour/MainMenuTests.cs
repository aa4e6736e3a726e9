/*
 * Covers the main menu: the sound and music switches, the panels, the gear and steering modes,
 * quitting and the rating notice. Tests act through button presses or by calling a menu operation
 * by name, then compare three kinds of evidence: the recorded sound events in order, which objects
 * are switched on, and what was stored. For both switches 0 means on and 1 means off. The store
 * page and quitting go through the harness's device, whose answers the tests set or read.
 */
using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

public class MainMenuTests
{
    /// <summary>
    /// Events are cleared between building the harness and loading the menu, so the list holds what
    /// the menu's own start did. No frame is run here, so the start tests see the effect of the
    /// load alone.
    /// </summary>
    static GameHarness Menu(Dictionary<string, int>? stored = null)
    {
        var h = new GameHarness(stored);
        h.Sound.Events.Clear();
        h.Load(SceneIndex.MenuScene);
        return h;
    }

    /// <summary>
    /// Recorded events carry the id of their source, so the tests need the menu's own id to build
    /// the expected lines.
    /// </summary>
    static int MenuSource(GameHarness h) => h.Script<MainMenuSript>().Owner.Get<SoundSource>().Id;

    [Fact]
    public void A_fresh_menu_writes_both_switches_plays_the_soundtrack_and_the_door_and_shows_them_on()
    {
        var h = Menu();
        var src = MenuSource(h);

        Assert.Equal([$"play {src} SOUNDTRACK", $"play {src} OPENCARDOOR"], h.Sound.Events);
        Assert.Equal((0, 0), (h.Store.GetInt("MusicInt"), h.Store.GetInt("SoundInt")));
        Assert.True(h.Store.HasKey("MusicInt") && h.Store.HasKey("SoundInt"));
        Assert.True(h.Object("MusicOn").ActiveSelf && !h.Object("MusicOff").ActiveSelf);
        Assert.True(h.Object("SoundOn").ActiveSelf && !h.Object("SoundOff").ActiveSelf);
    }

    [Fact]
    public void Stored_sound_off_stops_the_soundtrack_the_same_start_began()
    {
        var h = Menu(new() { ["MusicInt"] = 0, ["SoundInt"] = 1 });
        var src = MenuSource(h);

        // The soundtrack starts because music is on, then the sound switch stops the same source.
        // The door is missing because sound is off by then.
        Assert.Equal([$"play {src} SOUNDTRACK", $"stop {src}"], h.Sound.Events);
        Assert.True(h.Object("MusicOn").ActiveSelf && !h.Object("MusicOff").ActiveSelf);
        Assert.True(h.Object("SoundOff").ActiveSelf && !h.Object("SoundOn").ActiveSelf);
    }

    [Fact]
    public void The_switch_controls_turn_sound_and_music_over_and_music_plays_even_with_sound_off()
    {
        var h = Menu();
        var src = MenuSource(h);
        h.Sound.Events.Clear();

        h.Press("Sound");
        Assert.Equal(1, MainMenuSript.SoundInt);
        Assert.Equal(1, h.Store.GetInt("SoundInt"));
        Assert.True(h.Object("MusicOn").ActiveSelf); // silencing sound leaves the music switch alone
        h.Press("Music");
        h.Press("Music");
        Assert.Equal(0, MainMenuSript.MusicInt);
        h.Press("Sound");

        // In order: sound off stops the source, music off stops it again, music on starts the
        // soundtrack although sound is still off, and sound on plays the door.
        Assert.Equal([$"stop {src}", $"stop {src}", $"play {src} SOUNDTRACK", $"play {src} OPENCARDOOR"], h.Sound.Events);
        Assert.Equal(0, h.Store.GetInt("SoundInt"));
    }

    /// <summary>
    /// Columns are the operation, the sound it plays, the panels it shows and the panels it hides,
    /// with names split at spaces. An empty sound means silence, as for ShowBikeCanvas2.
    /// </summary>
    [Theory]
    [InlineData("ShowMain", "CLOSECARDOOR", "MenuPanel", "RulesPanel StatsPanel LevelPanel ChoicePanel")]
    [InlineData("ShowChoice", "OPENCARDOOR", "ChoicePanel", "MenuPanel RulesPanel StatsPanel LevelPanel")]
    [InlineData("ShowLevel", "OPENCARDOOR", "LevelPanel", "MenuPanel RulesPanel StatsPanel LevelPanel2 ChoicePanel")]
    [InlineData("ShowLevel2", "OPENCARDOOR", "LevelPanel2 InCanvasb", "MenuPanel ChoicePanel RulesPanel StatsPanel LevelPanel")]
    [InlineData("ShowStats", "OPENCARDOOR", "StatsPanel", "MenuPanel RulesPanel LevelPanel")]
    [InlineData("ShowRules", "OPENCARDOOR", "RulesPanel", "MenuPanel StatsPanel LevelPanel")]
    [InlineData("ShowBikeCanvas", "CLOSECARDOOR", "InCanvas", "")]
    [InlineData("HideBikeCanvas", "CLOSECARDOOR", "", "InCanvas")]
    [InlineData("ShowBikeCanvas2", "", "InCanvas2", "")]
    [InlineData("HideBikeCanvas2", "CLOSECARDOOR", "", "InCanvas2")]
    [InlineData("HideCarCanvas", "CLOSECARDOOR", "", "InCanvasb")]
    public void Panel_operations_sound_first_then_switch_their_panels(string operation, string sound, string shown, string hidden)
    {
        var h = Menu();
        var menu = h.Script<MainMenuSript>();
        var all = "MenuPanel ChoicePanel RulesPanel StatsPanel LevelPanel LevelPanel2 InCanvas InCanvas2 InCanvasb".Split(' ');
        // Panels named in the shown text start switched off, so the operation itself has to switch
        // them on for the checks below to pass.
        foreach (var name in all) h.Object(name).SetActive(!shown.Contains(name));
        // Panels in neither list must keep their state. The ShowStats row, for example, names no
        // ChoicePanel, so that one has to stay as it was set here.
        var untouched = all.Where(n => !shown.Split(' ').Contains(n) && !hidden.Split(' ').Contains(n)).ToDictionary(n => n, n => h.Object(n).ActiveSelf);
        h.Sound.Events.Clear();

        menu.Operation(operation)();

        Assert.Equal(sound.Length == 0 ? [] : new[] { sound }, h.Sound.Played);
        foreach (var name in shown.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Assert.True(h.Object(name).ActiveSelf, $"{name} shown");
        foreach (var name in hidden.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Assert.False(h.Object(name).ActiveSelf, $"{name} hidden");
        foreach (var (name, was) in untouched) Assert.Equal(was, h.Object(name).ActiveSelf);
    }

    [Fact]
    public void With_sound_off_panels_switch_in_silence()
    {
        var h = Menu(new() { ["SoundInt"] = 1 });
        h.Sound.Events.Clear();
        h.Press("Play");
        h.Press("Bike");
        Assert.Empty(h.Sound.Played);
        Assert.True(h.Object("LevelPanel").Active && h.Object("InCanvas").Active);
    }

    [Theory]
    [InlineData("Manual", 2, "Manual", "Gear")]
    [InlineData("Sequential", 1, "Sequential", "Gear")]
    [InlineData("Swipe", 1, "Swipe", "Steer")]
    public void A_mode_button_sets_the_mode_saves_it_and_greys_itself_out(string control, int value, string greyed, string key)
    {
        var h = Menu();
        h.Press(control);

        Assert.Equal(value, h.Store.GetInt(key));
        Assert.Equal(value, key == "Gear" ? LevelScript.Gear : LevelScript.Steer);
        Assert.False(h.Control(greyed).Interactable);
        // The last sound is the one compared because the menu's start has already played the
        // soundtrack and the door. Gear modes answer with the engine start, the steering mode with
        // the door.
        Assert.Equal(key == "Gear" ? "CARSTART" : "OPENCARDOOR", h.Sound.Played.Last());
    }

    [Fact]
    public void The_buttons_follow_the_values_not_the_presses()
    {
        var h = Menu();
        h.Script<MainMenuSript>().SetManual(); // the look changes, the gear mode does not
        Assert.False(h.Control("Manual").Interactable);
        Assert.True(h.Control("Automatic").Interactable);

        // The next frame sets the buttons from the gear value again. It is still 0, so Manual
        // opens and Automatic greys out, undoing the look set by the call.
        h.Frames(1);
        Assert.True(h.Control("Manual").Interactable);
        Assert.False(h.Control("Automatic").Interactable);
    }

    [Fact]
    public void Quit_ends_the_game()
    {
        var h = Menu();
        h.Press("Quit");
        // Quitting only leaves a request on the device, which is what lets the test go on and read
        // it.
        Assert.True(h.Device.QuitRequested);
    }

    /// <summary>
    /// The last column is how many frames the notice stays up: 180 after a success, 600 when the
    /// player has a failure message to read. An empty page address gets its own message.
    /// </summary>
    [Theory]
    [InlineData(StoreOpening.Opened, "https://redline.example/rate", "The store page is open in your browser.", 180)]
    [InlineData(StoreOpening.Failed, "https://redline.example/rate",
        "No browser could open the store page. Rate Redline at\nhttps://redline.example/rate", 600)]
    [InlineData(StoreOpening.Failed, "", "This build has no store page to rate.", 600)]
    public void Rate_says_how_the_store_page_went_once_the_machine_answers_and_then_lets_the_notice_go(
        StoreOpening answer, string page, string told, int frames)
    {
        // Builds its own harness because the page and the waiting answer are set before the menu
        // loads, and Menu returns only after that.
        var h = new GameHarness();
        h.Device.StorePage = page;
        h.Device.NextOpening = StoreOpening.Waiting;
        h.Load(SceneIndex.MenuScene);

        // The opener may take a while: the frames go on, and nothing is said until it has answered.
        h.Press("Rate");
        h.Frames(30);
        // One press asks for the page once, and the 30 frames of waiting do not ask again.
        Assert.Equal(1, h.Device.StorePagesOpened);
        Assert.False(h.Object("RateNotice").Active);

        h.Device.StoreOpening = answer;
        h.Frames(1);
        Assert.True(h.Object("RateNotice").Active);
        Assert.Equal(told, h.Label("RateNoticeText").Text);

        // The frame that showed the notice counts as the first. With 180, these 179 more end on
        // the last frame it is visible, and one further frame takes it away.
        h.Frames(frames - 1);
        Assert.True(h.Object("RateNotice").Active);
        h.Frames(1);
        Assert.False(h.Object("RateNotice").Active);
    }

    [Fact]
    public void The_joystick_mode_reads_Joystick_on_the_control_named_Swipe()
    {
        var h = Menu();
        Assert.Equal(("Arrows", "Joystick"), (h.Label("Arrows").Text, h.Label("Swipe").Text));
    }
}
