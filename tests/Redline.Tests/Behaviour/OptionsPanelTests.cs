/*
 * Drives the Options panel through a headless game and checks what each press leaves behind in the
 * settings, the picture on screen and the sound log. A test opens the panel from the menu or over
 * a paused race, presses controls by name, and then reads the scene's objects and the game's
 * player settings. Key binding takes two steps, a press that starts listening and an input that is
 * then heard, and a frame has to run before the page shows the result. The later tests cover the
 * plain switches and the window size, where the test itself plays the host's part.
 */
using System.Numerics;
using Redline.Desktop.Window;
using Redline.Engine;
using Redline.Menu;
using Redline.Platform;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

/// The Options panel, pressed by its controls' names as a player's clicks and keys would press them.
public sealed class OptionsPanelTests
{
    /// <summary>
    /// Opens the panel on the given tab, or on the page it opens with when the tab is null. The
    /// sound log is emptied last, so a test can compare the whole list of events with its own
    /// presses alone.
    /// </summary>
    static GameHarness Options(string? tab = null)
    {
        var h = GameHarness.In(SceneIndex.MenuScene);
        h.Press("Options");
        if (tab is not null) h.Press(tab);
        h.Sound.Events.Clear();
        return h;
    }

    /// A race under way, paused, with the panel open over the pause panel.
    static GameHarness PausedRace()
    {
        var h = GameHarness.Race(1);
        h.Calm().Seconds(3.5);
        h.Press("Pause");
        h.Press("Options");
        return h;
    }

    static PlayerSettings Settings(GameHarness h) => h.Game.Settings;
    static ActionBindings Bindings(GameHarness h) => h.Game.Settings.Bindings;
    /// <summary>
    /// Turns an action's id into the index that the bindings are read by.
    /// </summary>
    static int Action(string id) => GameActions.IndexOf(id);

    /// Presses a slot and hands it the input, as the host does with the next key it hears.
    static void Bind(GameHarness h, string slot, string input)
    {
        // The order matters: the press sets the slot listening, the input is then handed over, and
        // the frame lets the page act on it. An input the slot does not take leaves the listening
        // on, and one that clashes leaves a prompt open, so the caller checks for those.
        h.Press(slot);
        Settings(h).Hear(input);
        h.Frames(1);
    }

    [Fact]
    public void From_the_menu_it_covers_everything_and_Back_returns_to_the_main_panel()
    {
        var h = Options();
        Assert.True(h.Object("OptionsPanel").Active);
        Assert.True(h.Object("SoundPage").Active);
        // TryPress gives back the reason for a refusal, so the test can tell a control lying under
        // the panel from one that is missing or switched off.
        Assert.Equal(PressResult.Covered, h.TryPress("Play"));
        Assert.Equal(PressResult.Covered, h.TryPress("BuyShield"));

        h.Press("OptionsBack");
        Assert.False(h.Object("OptionsPanel").Active);
        Assert.True(h.Object("MenuPanel").Active);
        h.Press("Play");
        Assert.True(h.Object("ChoicePanel").Active);
    }

    [Fact]
    public void Over_the_pause_panel_the_race_stays_paused_the_panel_works_and_Back_returns_to_the_pause_panel()
    {
        var h = PausedRace();
        // Read while the race is already paused. It is compared exactly after the binding, the
        // presses and a full second, so even one frame of race time slipping through would fail
        // the test.
        var time = h.Game.Clock.Time;
        Assert.Equal(PressResult.Covered, h.TryPress("Resume"));
        h.Press("OptionsControlsTab");
        Bind(h, "BindUp0", "W");
        h.Press("OptionsSoundTab");
        h.Press("EffectsDown");
        h.Seconds(1);

        Assert.Equal((0f, time), (h.Game.Clock.Rate, h.Game.Clock.Time));
        // One step down from the starting 100 gives 95.
        Assert.Equal(("W", 95), (Bindings(h).Get(Action("Up"), 0), Settings(h).EffectsVolume));
        h.Press("OptionsBack");
        Assert.True(h.Object("PausePanel").Active);
        Assert.False(h.Object("OptionsPanel").Active);
        h.Press("Resume");
        Assert.Equal(1f, h.Game.Clock.Rate);
    }

    [Fact]
    public void The_panel_reopens_on_the_page_it_was_left_on_and_the_focus_comes_to_that_tab()
    {
        var h = Options("OptionsDisplayTab");
        // Assert.Same compares identity, so the focus must land on this very control of the
        // current scene.
        Assert.Same(h.Control("OptionsDisplayTab"), InputRouter.FirstFocus(h.Scene, rankedOnly: true));
        h.Press("OptionsBack");
        Assert.Same(h.Control("Play"), InputRouter.FirstFocus(h.Scene, rankedOnly: true));
        h.Press("Options");
        Assert.True(h.Object("DisplayPage").Active && !h.Object("SoundPage").Active);
        // A tab has two pictures and two words, one of each for the open state. Both halves of
        // each pair are checked, since a tab showing both at once would pass a check of the active
        // one alone.
        Assert.True(h.Object("OptionsDisplayTabInFront").Active && !h.Object("OptionsDisplayTabBehind").Active);
        Assert.True(h.Object("OptionsDisplayTabWordOn").Active && !h.Object("OptionsDisplayTabWord").Active);
        Assert.Same(h.Control("OptionsDisplayTab"), InputRouter.FirstFocus(h.Scene, rankedOnly: true));
    }

    [Fact]
    public void The_steps_move_a_volume_by_5_within_0_to_100_each_heard_at_its_new_volume()
    {
        var h = Options();
        // Effects ticks and the music sample come from two different sources. Their ids are what
        // the sound log writes, so the expected events can tell which source played.
        var effects = h.Object("SoundKeeper").Get<SoundSource>().Id;
        var music = h.Object("MusicSample").Get<SoundSource>().Id;

        // 100 goes to 95, 90 and back to 95, and all three steps are heard because each one
        // changes the volume.
        h.Press("EffectsDown");
        h.Press("EffectsDown");
        h.Press("EffectsUp");
        Assert.Equal(95, Settings(h).EffectsVolume);
        Assert.Equal("95 %", h.Label("EffectsValue").Text);
        Assert.Equal([$"play {effects} SliderTick", $"play {effects} SliderTick", $"play {effects} SliderTick"], h.Sound.Events);

        h.Sound.Events.Clear();
        // From 95 the first press reaches 100 and ticks once; the second adds no event. Music goes
        // 100, 95, 90, with a stop and a play for each step.
        h.Press("EffectsUp");
        h.Press("EffectsUp"); // already at the top: nothing changes, nothing plays
        h.Press("MusicDown");
        h.Press("MusicDown");
        Assert.Equal((100, 90), (Settings(h).EffectsVolume, Settings(h).MusicVolume));
        // Each music step starts the sample afresh rather than piling a second one over the first.
        Assert.Equal([$"play {effects} SliderTick", $"stop {music}", $"play {music} MusicSample", $"stop {music}", $"play {music} MusicSample"], h.Sound.Events);

        // Starting from 90, 18 presses reach 0 and the other 7 must leave it there, not below.
        for (var i = 0; i < 25; i++) h.Press("MusicDown");
        Assert.Equal((0, "0 %"), (Settings(h).MusicVolume, h.Label("MusicValue").Text));
    }

    /// <summary>
    /// The fraction is measured from the bar's left end. A click at 0.62 is expected to give 60,
    /// because volumes stay on multiples of 5, and 0 and 1 check that the very ends of the bar
    /// still take a click.
    /// </summary>
    [Theory]
    [InlineData("EffectsBar", 0.25f, 25)]
    [InlineData("EffectsBar", 0f, 0)]
    [InlineData("MusicBar", 0.62f, 60)]
    [InlineData("MusicBar", 1f, 100)]
    public void A_click_on_a_bar_sets_the_volume_where_it_landed_and_moves_the_knob_there(string bar, float across, int volume)
    {
        var h = Options();
        var o = h.Object(bar);
        // The position is the bar's centre, so 0.5 is taken off the fraction: 0.25 becomes a
        // quarter of the width left of centre. The press is only queued here and is dealt with in
        // the next frame.
        h.Game.QueuePointerPress(o.WorldPosition + new Vector2((across - 0.5f) * o.Size.X, 0), aimed: true);
        h.Frames(1);

        var effects = bar == "EffectsBar";
        Assert.Equal(volume, effects ? Settings(h).EffectsVolume : Settings(h).MusicVolume);
        var name = effects ? "Effects" : "Music";
        // The knob is placed from the bar's centre too, so volume 25 puts it at -0.25 of the width
        // and 100 at +0.5.
        Assert.Equal((volume / 100f - 0.5f) * o.Size.X, h.Object(name + "Knob").LocalPosition.X, 3);
        var fill = h.Object(name + "Fill");
        // At volume 0 the fill is switched off, yet its place and its zero width are still checked
        // below.
        Assert.Equal(volume > 0, fill.ActiveSelf);
        // The fill runs from the bar's left end to the knob.
        Assert.Equal(-o.Size.X / 2, fill.LocalPosition.X - fill.Size.X / 2, 3);
        Assert.Equal(volume / 100f * o.Size.X, fill.Size.X, 3);
    }

    [Fact]
    public void A_key_press_on_a_bar_keeps_the_volume_and_Left_and_Right_step_it()
    {
        var h = Options();
        // A press by name carries no landing point, unlike the aimed click above, so the bar has
        // nothing to read a volume from and must keep the one it has.
        h.Press("EffectsBar");
        Assert.Equal(100, Settings(h).EffectsVolume);
        // Less and More name the controls that a step to either side works through, so the bar
        // shares the buttons' own steps of 5.
        Assert.Same(h.Control("EffectsDown"), h.Control("EffectsBar").Less);
        Assert.Same(h.Control("EffectsUp"), h.Control("EffectsBar").More);
        Assert.Same(h.Control("MusicDown"), h.Control("MusicBar").Less);
        Assert.Same(h.Control("MusicUp"), h.Control("MusicBar").More);
    }

    [Fact]
    public void The_menu_switches_still_silence_the_samples_and_the_page_says_so()
    {
        var h = GameHarness.In(SceneIndex.MenuScene);
        // Both switches are turned off before the panel opens. The volumes must still move from
        // 100 to 95, as muting and volume are separate settings.
        h.Press("Sound");
        h.Press("Music");
        h.Press("Options");
        h.Sound.Events.Clear();
        h.Press("EffectsDown");
        h.Press("MusicDown");

        Assert.Equal((95, 95), (Settings(h).EffectsVolume, Settings(h).MusicVolume));
        // Only plays are ruled out; a stop in the log would not fail this.
        Assert.DoesNotContain(h.Sound.Events, e => e.StartsWith("play "));
        Assert.True(h.Object("EffectsMuted").Active && h.Object("MusicMuted").Active);
        h.Press("OptionsBack");
        // Turning one switch back on must clear its own note alone, which shows that the two notes
        // do not depend on each other.
        h.Press("Sound");
        h.Press("Options");
        Assert.True(!h.Object("EffectsMuted").Active && h.Object("MusicMuted").Active);
    }

    [Fact]
    public void A_slot_waits_for_a_key_and_takes_one_that_no_other_action_has_at_once()
    {
        var h = Options("OptionsControlsTab");
        h.Press("BindUp0");
        Assert.Equal(InputListen.Key, Settings(h).Listening);
        Assert.Equal("KeyCapWaiting", h.Object("BindUp0").Get<ImageView>().Picture);
        Assert.Equal(ControlsPageScript.ListeningKey, h.Label("BindStatus").Text);

        Settings(h).Hear("W");
        h.Frames(1);
        Assert.Equal("W", Bindings(h).Get(Action("Up"), 0));
        Assert.Equal(InputListen.None, Settings(h).Listening);
        Assert.Equal(("KeyCap", "W"), (h.Object("BindUp0").Get<ImageView>().Picture, h.Label("BindUp0Text").Text));
        // Once the choice is made the focus comes back to the slot, not to the tab.
        Assert.Same(h.Control("BindUp0"), InputRouter.FirstFocus(h.Scene, rankedOnly: true));
    }

    [Theory]
    [InlineData("BindUp0", "Escape", InputListen.None)]
    [InlineData("BindUpPad", "Escape", InputListen.None)]
    // A key while the gamepad is listened for is not for this slot: it goes on listening.
    [InlineData("BindUpPad", "W", InputListen.Pad)]
    // The gamepad's B always goes back, and no slot takes it.
    [InlineData("BindBackPad", "PadB", InputListen.Pad)]
    // The key the slot already has: nothing to change.
    [InlineData("BindGo0", "Space", InputListen.None)]
    public void Inputs_that_bind_nothing_leave_every_binding_as_it_was(string slot, string heard, InputListen after)
    {
        var h = Options("OptionsControlsTab");
        // This slot belongs to the menus group, which has to be shown before the slot can be
        // pressed.
        if (slot == "BindBackPad") h.Press("BindMenusTab");
        Bind(h, slot, heard);

        Assert.True(Bindings(h).AreDefaults());
        Assert.Equal(after, Settings(h).Listening);
        Assert.False(h.Object("BindPrompt").ActiveSelf);
        // The waiting picture must follow the listening state: a refused input keeps it, while a
        // cancelled or unchanged binding puts the plain key back.
        Assert.Equal(after == InputListen.None ? "KeyCap" : "KeyCapWaiting", h.Object(slot).Get<ImageView>().Picture);
    }

    [Fact]
    public void A_key_another_action_has_raises_the_prompt_and_Swap_exchanges_the_two()
    {
        var h = Options("OptionsControlsTab");
        Bind(h, "BindUp0", "S");

        Assert.True(h.Object("BindPrompt").Active);
        Assert.Equal("S is on Shield", h.Label("BindPromptText").Text);
        // Nothing is written while the prompt is up; the bindings change only once Swap is
        // pressed.
        Assert.True(Bindings(h).AreDefaults());
        Assert.Equal(PressResult.Covered, h.TryPress("BindDown0"));
        Assert.Same(h.Control("BindSwap"), InputRouter.FirstFocus(h.Scene, rankedOnly: true));

        h.Press("BindSwap");
        // Shield gets the key that Up gave away, so neither action is left without one. "Up" names
        // both an action and a key here: the value compared is the key.
        Assert.Equal(("S", "Up"), (Bindings(h).Get(Action("Up"), 0), Bindings(h).Get(Action("Shield"), 0)));
        Assert.False(h.Object("BindPrompt").ActiveSelf);
        Assert.Equal(("S", "\u2191"), (h.Label("BindUp0Text").Text, h.Label("BindShield0Text").Text));
        Assert.Same(h.Control("BindUp0"), InputRouter.FirstFocus(h.Scene, rankedOnly: true));
    }

    [Fact]
    public void Cancel_or_Back_leave_a_clash_as_it_was_and_Back_closes_the_panel_only_after()
    {
        var h = Options("OptionsControlsTab");
        Bind(h, "BindGoPad", "PadY");
        h.Press("BindCancel");
        Assert.True(Bindings(h).AreDefaults());
        Assert.False(h.Object("BindPrompt").ActiveSelf);

        Bind(h, "BindGoPad", "PadY");
        // Back undoes one layer at a time: first the prompt, then a slot that is listening, and
        // only with neither open the panel itself.
        h.Press("OptionsBack");
        Assert.False(h.Object("BindPrompt").ActiveSelf);
        Assert.True(h.Object("OptionsPanel").Active);
        h.Press("BindUp1");
        h.Press("OptionsBack");
        Assert.Equal(InputListen.None, Settings(h).Listening);
        Assert.True(h.Object("OptionsPanel").Active);
        h.Press("OptionsBack");
        Assert.False(h.Object("OptionsPanel").Active);
        Assert.True(Bindings(h).AreDefaults());
    }

    [Fact]
    public void A_key_the_action_has_in_its_other_slot_changes_places_with_it()
    {
        var h = Options("OptionsControlsTab");
        // Both keys belong to the same action, so no other action loses anything and the two slots
        // trade without a prompt.
        Bind(h, "BindBoost0", "RightShift");
        Assert.Equal(("RightShift", "LeftShift"), (Bindings(h).Get(Action("Boost"), 0), Bindings(h).Get(Action("Boost"), 1)));
        Assert.False(h.Object("BindPrompt").ActiveSelf);
    }

    /// <summary>
    /// A null glyph means the input has no picture, and its name is expected in the text instead.
    /// Where there is a glyph the text must be empty, so the two never overlap.
    /// </summary>
    [Theory]
    [InlineData("PadA", "PadButtonA", "")]
    [InlineData("PadLT", "PadTriggerL", "")]
    [InlineData("PadLeftStickUp", null, "LS\u2191")]
    public void A_gamepad_slot_shows_the_input_s_glyph_or_else_its_name(string input, string? glyph, string text)
    {
        var h = Options("OptionsControlsTab");
        Bind(h, "BindShieldPad", input);

        Assert.Equal(input, Bindings(h).Pad(Action("Shield")));
        Assert.Equal(glyph is not null, h.Object("BindShieldPadGlyph").ActiveSelf);
        if (glyph is not null) Assert.Equal(glyph, h.Object("BindShieldPadGlyph").Get<ImageView>().Picture);
        Assert.Equal(text, h.Label("BindShieldPadText").Text);
    }

    [Fact]
    public void Reset_puts_back_the_game_s_own_keys_in_both_groups()
    {
        var h = Options("OptionsControlsTab");
        Bind(h, "BindUp0", "W");
        Bind(h, "BindGear10", "G");
        h.Press("BindMenusTab");
        Assert.False(h.Object("BindUp0").Active);
        Bind(h, "BindAccept1", "Space");
        // Makes sure there is something to reset, since the check after it would otherwise pass on
        // untouched bindings.
        Assert.False(Bindings(h).AreDefaults());

        // Pressed with the menus group showing, it must also restore the race group, whose label
        // is read after switching back.
        h.Press("BindReset");
        Assert.True(Bindings(h).AreDefaults());
        Assert.Equal("PAD ENTER", h.Label("BindAccept1Text").Text);
        h.Press("BindRaceTab");
        Assert.Equal("\u2191", h.Label("BindUp0Text").Text);
    }

    [Fact]
    public void A_binding_under_way_ends_with_its_page_and_with_its_scene()
    {
        var h = Options("OptionsControlsTab");
        h.Press("BindUp0");
        h.Press("OptionsSoundTab");
        Assert.Equal(InputListen.None, Settings(h).Listening);

        var race = PausedRace();
        race.Press("OptionsControlsTab");
        race.Press("BindDown1");
        // The scene is left with no Back and no tab pressed first, so leaving it must itself end
        // the listening.
        race.Load(SceneIndex.MenuScene);
        Assert.Equal(InputListen.None, Settings(race).Listening);
    }

    /// <summary>
    /// The setting is given by nameof, so renaming a property breaks the build instead of the
    /// lookup at run time.
    /// </summary>
    [Theory]
    [InlineData("OptionsControlsTab", "HoldGoSwitch", nameof(PlayerSettings.HoldGo))]
    [InlineData("OptionsDisplayTab", "FullScreenSwitch", nameof(PlayerSettings.FullScreen))]
    [InlineData("OptionsDisplayTab", "VsyncSwitch", nameof(PlayerSettings.Vsync))]
    [InlineData("OptionsAccessTab", "ReduceFlashingSwitch", nameof(PlayerSettings.ReduceFlashing))]
    [InlineData("OptionsAccessTab", "ReduceMotionSwitch", nameof(PlayerSettings.ReduceMotion))]
    [InlineData("OptionsAccessTab", "LargerTextSwitch", nameof(PlayerSettings.LargerText))]
    public void A_switch_turns_its_setting_over_and_shows_it_by_its_face_and_its_word(string tab, string control, string setting)
    {
        var h = Options(tab);
        // Reads the property afresh at each call, so the same function serves before and after the
        // presses.
        var value = () => (bool)typeof(PlayerSettings).GetProperty(setting)!.GetValue(Settings(h))!;
        var before = value();
        void Shows(bool on)
        {
            Assert.Equal(on ? OptionSwitch.OnWord : OptionSwitch.OffWord, h.Label(control + "Word").Text);
            Assert.Equal((on, !on), (h.Object(control + "On").ActiveSelf, h.Object(control + "Off").ActiveSelf));
        }
        // The starting value is read and not assumed, so the test holds for switches that begin on
        // as well as off. Two presses must bring it back.
        Shows(before);

        h.Press(control);
        Assert.Equal(!before, value());
        Shows(!before);
        h.Press(control);
        Assert.Equal(before, value());
        Shows(before);
    }

    [Fact]
    public void A_window_size_is_asked_of_the_host_and_the_size_in_force_carries_the_check_mark()
    {
        var h = Options("OptionsDisplayTab");
        // Gives the three marks in order, so one comparison shows both which size is marked and
        // that no other is.
        bool[] Marks() => [.. Enumerable.Range(0, 3).Select(i => h.Object($"WindowSize{i}Mark").ActiveSelf)];
        Assert.Equal([true, false, false], Marks());

        h.Press("WindowSize2");
        // The press only records the index of the size wanted, and the mark moves to it before the
        // host has reported any new size.
        Assert.Equal(2, Settings(h).WindowSizeAsked);
        Assert.Equal([false, false, true], Marks());
        // The host applies it, and then reports whatever size the window has.
        Settings(h).WindowSizeAsked = -1;
        // This size matches none of the three offered, so no mark may stay on, not even the one
        // asked for last.
        Settings(h).WindowSize = (1400, 800);
        h.Frames(1);
        Assert.Equal([false, false, false], Marks());

        // Set directly and not through the switch, so the page must notice a change it did not
        // make: the sizes stop taking presses, the line explains why, and the switch's word
        // follows.
        Settings(h).FullScreen = true;
        h.Frames(1);
        Assert.Equal(PressResult.NotInteractable, h.TryPress("WindowSize0"));
        Assert.Equal(DisplayPageScript.FullScreenNote, h.Label("WindowSizeLine").Text);
        Assert.Equal("ON", h.Label("FullScreenSwitchWord").Text);
    }
}
