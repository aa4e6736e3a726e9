using Redline.Engine;
using Redline.Menu;
using Redline.Platform;

namespace Redline.Scenes;

/// The Options panel, the same in the menu and over the race's pause panel: four tabs (sound, controls,
/// display, access) over one plate, and Back. It is made last in its scene, so that it lies over
/// everything, and its shade covers the whole screen: nothing beneath can be pressed while it shows.
internal static class OptionsPanel
{
    const float TabY = 64, TabWidth = 250, TabHeight = 84, TabsLeft = 50;
    const float TextLeft = 80, TextWidth = 1120, SwitchX = 1080;

    /// A setting's line of explanation stops short of the switch beside its name.
    const float LineWidth = 880;

    // The Controls page: two columns of actions, each a name and three caps (two keys, then the gamepad).
    const float CapWidth = 116, CapHeight = 46, FirstRow = 244, RaceRowStep = 56, MenuRowStep = 96;
    static readonly float[] Columns = [60, 650];
    static float CapX(float column, int slot) => column + 258 + slot * 124;

    static readonly Rgba Shade = new(0.03f, 0.03f, 0.06f, 0.72f);

    static readonly (string Name, string Word, string Icon)[] TabList =
    [
        ("OptionsSoundTab", "Sound", "PageSound"),
        ("OptionsControlsTab", "Controls", "PageControls"),
        ("OptionsDisplayTab", "Display", "PageDisplay"),
        ("OptionsAccessTab", "Access", "PageAccess"),
    ];

    /// Builds the panel, hidden, in the group it opens from (the race's pause panel: it holds the race as that
    /// does), and its scripts beside it on the screen; the scene binds its opener to `Open` of the script returned.
    public static OptionsScript Build(Scene scene, SceneObject screen, SceneObject openedFrom)
    {
        var keeper = scene.Create("OptionsKeeper", screen);
        keeper.OnlyDrawn = true;
        scene.AddSoundSource(keeper);
        var panel = scene.Group("OptionsPanel", openedFrom, shown: false);
        panel.OnlyDrawn = true;
        scene.Picture("OptionsShade", panel, ArtNames.Plain, 640, 360, 1280, 720, Shade);
        // Twice over: the plate lets a little of what lies beneath show through, which the small print must not have.
        scene.Picture("OptionsPlateUnder", panel, "OptionsPanel", 640, 400, 1220, 600);
        scene.Picture("OptionsPlate", panel, "OptionsPanel", 640, 400, 1220, 600);

        var options = new OptionsScript
        {
            Panel = panel,
            Pages = new SceneObject[TabList.Length], TabsOn = new SceneObject[TabList.Length], TabsOff = new SceneObject[TabList.Length],
            Icons = new SceneObject[TabList.Length], Tabs = new Button[TabList.Length],
            Words = new Label[TabList.Length], BoldWords = new Label[TabList.Length],
        };
        for (var i = 0; i < TabList.Length; i++) BuildTab(scene, panel, options, i);

        options.Pages[OptionsScript.SoundPage] = BuildSoundPage(scene, screen, panel);
        options.Pages[OptionsScript.ControlsPage] = BuildControlsPage(scene, screen, panel, out var controls);
        options.Pages[OptionsScript.DisplayPage] = BuildDisplayPage(scene, screen, panel);
        options.Pages[OptionsScript.AccessPage] = BuildAccessPage(scene, screen, panel);
        options.Controls = controls;
        options.Tabs[OptionsScript.SoundPage].OnPress(options.ShowSound);
        options.Tabs[OptionsScript.ControlsPage].OnPress(options.ShowControls);
        options.Tabs[OptionsScript.DisplayPage].OnPress(options.ShowDisplay);
        options.Tabs[OptionsScript.AccessPage].OnPress(options.ShowAccess);

        // Made last, over a binding's prompt too: Esc lets go of the prompt first, then closes the panel.
        scene.Control("OptionsBack", panel, "Back", 1150, 58, 150, 56, options.Close);
        keeper.Add(options);
        return options;
    }

    /// A tab: both of its faces, its icon and its word in both weights; the script shows the pair that fits.
    static void BuildTab(Scene scene, SceneObject panel, OptionsScript options, int i)
    {
        var (name, word, icon) = TabList[i];
        var tab = scene.Create(name, panel).Place(TabsLeft + TabWidth / 2 + i * (TabWidth + 10), TabY, TabWidth, TabHeight);
        options.Tabs[i] = tab.Add(new Button());
        options.TabsOff[i] = scene.Picture(name + "Behind", tab, "OptionsTab", 0, 0, TabWidth, TabHeight).Owner;
        options.TabsOn[i] = scene.Picture(name + "InFront", tab, "OptionsTabOn", 0, 0, TabWidth, TabHeight).Owner;
        options.Icons[i] = scene.Picture(name + "Icon", tab, icon, -78, 6, 48, 48).Owner;
        options.Words[i] = scene.Text(name + "Word", tab, word, 28, 8, 160, 40, 26, SceneBuilding.Paper, align: TextAlign.Left);
        options.BoldWords[i] = scene.Text(name + "WordOn", tab, word, 28, 8, 160, 40, 26, SceneBuilding.Paper, bold: true, align: TextAlign.Left);
    }

    static SceneObject Page(Scene scene, SceneObject panel, string name) => scene.Group(name, panel, shown: false);

    /// A page's script with its sound source sits outside the panel, so that it starts with the scene as
    /// every script that plays sounds does; it shows its page's state whether the page is open or not.
    static SceneObject Keeper(Scene scene, SceneObject screen, string name)
    {
        var keeper = scene.Create(name, screen);
        keeper.OnlyDrawn = true;
        scene.AddSoundSource(keeper);
        return keeper;
    }

    /// A setting's name, and under it a line that says what it does.
    static Label Row(Scene scene, SceneObject page, string name, string title, string explanation, float y)
    {
        scene.Text(name + "Title", page, title, TextLeft + 300, y, 600, 40, 28, SceneBuilding.Paper, bold: true, align: TextAlign.Left);
        return scene.Text(name + "Line", page, explanation, TextLeft + LineWidth / 2, y + 44, LineWidth, 34, 22, SceneBuilding.Paper, align: TextAlign.Left);
    }

    /// A setting's row with its switch at the right, level with its name.
    static OptionSwitch SwitchRow(Scene scene, SceneObject page, string name, string title, string explanation, float y, Action press)
    {
        Row(scene, page, name, title, explanation, y);
        return Switch(scene, page, name + "Switch", SwitchX, y + 14, press);
    }

    /// A pressable plate without a caption, for controls whose caption must lie over faces of their own.
    static Button Plate(Scene scene, string name, SceneObject parent, string picture, float x, float y, float w, float h)
    {
        var o = scene.Create(name, parent).Place(x, y, w, h);
        if (picture.Length > 0) o.Add(new ImageView { Picture = picture });
        return o.Add(new Button());
    }

    /// An on/off switch: its two pictures and its word.
    static OptionSwitch Switch(Scene scene, SceneObject parent, string name, float x, float y, Action press)
    {
        var control = Plate(scene, name, parent, "", x, y, 210, 64);
        control.OnPress(press);
        var off = scene.Picture(name + "Off", control.Owner, "SwitchOff", -42, 0, 116, 64).Owner;
        var on = scene.Picture(name + "On", control.Owner, "SwitchOn", -42, 0, 116, 64).Owner;
        var word = scene.Text(name + "Word", control.Owner, OptionSwitch.OffWord, 62, 1, 84, 40, 26, SceneBuilding.Paper, bold: true, align: TextAlign.Left);
        return new OptionSwitch(on, off, word);
    }

    static SceneObject BuildSoundPage(Scene scene, SceneObject screen, SceneObject panel)
    {
        var keeper = Keeper(scene, screen, "SoundKeeper");
        var page = Page(scene, panel, "SoundPage");
        var script = new SoundPageScript
        {
            EffectsSource = keeper.Get<SoundSource>(),
            MusicSource = scene.AddSoundSource(scene.Create("MusicSample", keeper)),
        };
        (script.EffectsBar, script.EffectsKnob, script.EffectsFill, script.EffectsValue) =
            Slider(scene, page, "Effects", "Effects", "Engines, traffic, coins and every other sound of the game.", 210, script.EffectsDown, script.EffectsAt, script.EffectsUp);
        (script.MusicBar, script.MusicKnob, script.MusicFill, script.MusicValue) =
            Slider(scene, page, "Music", "Music", "The soundtrack of the menu; each step plays a moment of it.", 360, script.MusicDown, script.MusicAt, script.MusicUp);
        scene.Text("SoundSwitchesLine", page, "The Sound and Music switches of the main menu still silence them, on top of these.",
            TextLeft + TextWidth / 2, 500, TextWidth, 34, 22, SceneBuilding.Paper, align: TextAlign.Left);
        script.EffectsMuted = Muted(scene, page, "EffectsMuted", "Sound effects are switched off on the main menu.", 560);
        script.MusicMuted = Muted(scene, page, "MusicMuted", "Music is switched off on the main menu.", 610);
        keeper.Add(script);
        return page;
    }

    /// A slider's row: its name, a step down, the bar with its fill and knob, a step up and the value. Left
    /// and Right step it while its bar has the focus.
    static (Button Bar, SceneObject Knob, ImageView Fill, Label Value) Slider(Scene scene, SceneObject page, string name, string title,
        string explanation, float y, Action down, Action at, Action up)
    {
        Row(scene, page, name, title, explanation, y);
        var less = scene.Control(name + "Down", page, "\u2013", 420, y, 64, 64, down);
        var bar = Plate(scene, name + "Bar", page, "", 700, y, 440, 64);
        bar.OnPress(at);
        scene.Picture(name + "Track", bar.Owner, "VideoBar", 0, 0, 440, 24);
        var fill = scene.Picture(name + "Fill", bar.Owner, "VideoBarFill", 0, 0, 440, 24);
        var knob = scene.Picture(name + "Knob", bar.Owner, "SliderKnob", 220, 0, 52, 52).Owner;
        var more = scene.Control(name + "Up", page, "+", 980, y, 64, 64, up);
        bar.Less = less;
        bar.More = more;
        var value = scene.Text(name + "Value", page, "100 %", 1125, y, 150, 50, 30, SceneBuilding.Paper, bold: true, align: TextAlign.Right);
        return (bar, knob, fill, value);
    }

    /// A note with a warning mark, shown while a switch of the main menu silences a slider's sounds.
    static SceneObject Muted(Scene scene, SceneObject page, string name, string text, float y)
    {
        var note = scene.Group(name, page);
        scene.Picture(name + "Mark", note, "MarkWarning", TextLeft + 18, y, 36, 36);
        scene.Text(name + "Text", note, text, TextLeft + 50 + 500, y, 1000, 34, 22, SceneBuilding.Paper, align: TextAlign.Left);
        return note;
    }

    static SceneObject BuildControlsPage(Scene scene, SceneObject screen, SceneObject panel, out ControlsPageScript script)
    {
        var keeper = Keeper(scene, screen, "ControlsKeeper");
        var page = Page(scene, panel, "ControlsPage");
        var count = GameActions.All.Length * ActionBindings.Slots;
        script = new ControlsPageScript { Slots = new Button[count], CapTexts = new Label[count], Glyphs = new SceneObject[count] };
        var controls = script;

        var raceTab = KeysTab(scene, page, "BindRaceTab", "RACE", 150, out var raceOn);
        var menuTab = KeysTab(scene, page, "BindMenusTab", "MENUS", 355, out var menuOn);
        raceTab.OnPress(controls.ShowRaceKeys);
        menuTab.OnPress(controls.ShowMenuKeys);
        script.RaceKeysOn = raceOn;
        script.MenuKeysOn = menuOn;
        menuOn.SetActive(false);
        script.Status = scene.Text("BindStatus", page, ControlsPageScript.Idle, 865, 150, 690, 40, 22, SceneBuilding.Paper, align: TextAlign.Left);
        for (var c = 0; c < Columns.Length; c++)
            for (var slot = 0; slot < ActionBindings.Slots; slot++)
                scene.Text("BindHeading" + c + slot, page, slot == ActionBindings.PadSlot ? "GAMEPAD" : "KEY " + (slot + 1),
                    CapX(Columns[c], slot), 202, CapWidth + 8, 28, 18, SceneBuilding.Amber, bold: true);

        script.RaceKeys = scene.Group("RaceKeys", page);
        script.MenuKeys = scene.Group("MenuKeys", page, shown: false);
        var (race, menu) = (0, 0);
        for (var a = 0; a < GameActions.All.Length; a++)
        {
            var action = GameActions.All[a];
            var isRace = action.Group == ActionGroup.Race;
            var place = isRace ? race++ : menu++;
            var perColumn = isRace ? 7 : 4;
            var y = FirstRow + place % perColumn * (isRace ? RaceRowStep : MenuRowStep);
            ActionRow(scene, isRace ? script.RaceKeys : script.MenuKeys, controls, a, Columns[place / perColumn], y);
        }

        scene.Text("HoldGoTitle", script.RaceKeys, "Hold Go to stay fast", 60 + 175, 650, 350, 40, 24, SceneBuilding.Paper, bold: true, align: TextAlign.Left);
        script.HoldGo = Switch(scene, script.RaceKeys, "HoldGoSwitch", 520, 650, controls.SwitchHoldGo);
        scene.Text("HoldGoLine", script.RaceKeys, "Off: press Go once, as ever.", 790, 650, 300, 34, 22, SceneBuilding.Paper, align: TextAlign.Left);
        scene.Control("BindReset", page, "Reset to defaults", 1094, 650, 264, 56, controls.ResetKeys);

        BuildPrompt(scene, page, script);
        keeper.Add(script);
        return page;
    }

    /// A sub-page's tab: a button whose chosen face, with a check mark, shows while its sub-page does.
    static Button KeysTab(Scene scene, SceneObject page, string name, string caption, float x, out SceneObject chosen)
    {
        var tab = Plate(scene, name, page, "Button", x, 150, 190, 52);
        chosen = scene.Group(name + "Chosen", tab.Owner);
        scene.Picture(name + "ChosenFace", chosen, "ButtonChosen", 0, 0, 190, 52);
        scene.Picture(name + "ChosenMark", chosen, "MarkCheck", -68, 0, 32, 32);
        scene.Text(name + "Caption", tab.Owner, caption, 12, 1, 140, 40, 24, SceneBuilding.Ink, bold: true);
        return tab;
    }

    /// One action: its name and its three caps; Back also shows the key and button it always keeps.
    static void ActionRow(Scene scene, SceneObject keys, ControlsPageScript controls, int a, float column, float y)
    {
        var action = GameActions.All[a];
        scene.Text("BindName" + action.Id, keys, action.Shown, column + 95, y, 190, 40, 22, SceneBuilding.Paper, bold: true, align: TextAlign.Left);
        for (var slot = 0; slot < ActionBindings.Slots; slot++)
        {
            var index = a * ActionBindings.Slots + slot;
            var name = "Bind" + action.Id + (slot == ActionBindings.PadSlot ? "Pad" : slot.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var cap = Plate(scene, name, keys, "KeyCap", CapX(column, slot), y, CapWidth, CapHeight);
            cap.OnPress(() => controls.Choose(index));
            controls.Slots[index] = cap;
            controls.Glyphs[index] = scene.Picture(name + "Glyph", cap.Owner, PadGlyph.All[0], 0, -1, 38, 38).Owner;
            controls.CapTexts[index] = scene.Text(name + "Text", cap.Owner, "", 0, -1, CapWidth - 12, 34, 22, SceneBuilding.Ink, bold: true);
        }
        if (action.FixedKey is not { } key || action.FixedPad is not { } pad) return;
        var fixedY = y + 48;
        scene.Text("BindFixed" + action.Id, keys, "Always:", column + 95, fixedY, 190, 34, 22, SceneBuilding.Paper, align: TextAlign.Left);
        FixedCap(scene, keys, "BindFixedKey", CapX(column, 0), fixedY).Add(new Label { Text = InputNames.Shown(key), FontSize = 22, Color = SceneBuilding.Ink, Bold = true });
        var fixedPad = FixedCap(scene, keys, "BindFixedPad", CapX(column, ActionBindings.PadSlot), fixedY);
        scene.Picture("BindFixedPadGlyph", fixedPad, PadGlyph.Of(pad) ?? PadGlyph.All[0], 0, -1, 32, 32);
    }

    /// A cap that no press changes: a picture, not a control, with a padlock on its corner.
    static SceneObject FixedCap(Scene scene, SceneObject keys, string name, float x, float y)
    {
        var cap = scene.Picture(name, keys, "KeyCap", x, y, CapWidth, 40).Owner;
        scene.Picture(name + "Lock", cap, "LockBadge", CapWidth / 2 - 6, -12, 26, 26);
        return cap;
    }


    /// Over the whole screen while shown: an input another action has, and the choice to swap or keep.
    static void BuildPrompt(Scene scene, SceneObject page, ControlsPageScript script)
    {
        var prompt = scene.Group("BindPrompt", page, shown: false);
        scene.Picture("BindPromptShade", prompt, ArtNames.Plain, 640, 360, 1280, 720, Shade);
        scene.Picture("BindPromptPlateUnder", prompt, "OptionsPanel", 640, 410, 640, 270);
        scene.Picture("BindPromptPlate", prompt, "OptionsPanel", 640, 410, 640, 270);
        scene.Picture("BindPromptMark", prompt, "MarkSwap", 640, 320, 48, 48);
        script.PromptText = scene.Text("BindPromptText", prompt, "", 640, 372, 580, 48, 30, SceneBuilding.Paper, bold: true);
        scene.Text("BindPromptLine", prompt, "Swap them, or cancel to keep both as they are.", 640, 414, 580, 34, 22, SceneBuilding.Paper);
        // The focus comes to Swap while the prompt covers the slot it came from.
        scene.Control("BindSwap", prompt, "Swap", 530, 484, 190, 60, script.Swap).FirstFocus = 1;
        scene.Control("BindCancel", prompt, "Cancel", 750, 484, 190, 60, script.Cancel);
        script.Prompt = prompt;
    }

    static SceneObject BuildDisplayPage(Scene scene, SceneObject screen, SceneObject panel)
    {
        var keeper = Keeper(scene, screen, "DisplayKeeper");
        var page = Page(scene, panel, "DisplayPage");
        var script = new DisplayPageScript();
        script.FullScreen = SwitchRow(scene, page, "FullScreen", "Full screen", "The whole monitor, without the window's frame. F11 and Alt+Enter switch it too.", 200, script.SwitchFullScreen);
        script.Vsync = SwitchRow(scene, page, "Vsync", "Vsync", "Frames keep time with the monitor: smooth, without tearing.", 330, script.SwitchVsync);
        script.Note = Row(scene, page, "WindowSize", "Window size", DisplayPageScript.SizeNote, 460);

        var sizes = PlayerSettings.WindowSizes;
        script.Sizes = new Button[sizes.Length];
        script.SizeMarks = new SceneObject[sizes.Length];
        for (var i = 0; i < sizes.Length; i++)
        {
            var size = i;
            var text = sizes[i].Width.ToString(System.Globalization.CultureInfo.InvariantCulture) + " x " + sizes[i].Height.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var button = scene.Control("WindowSize" + i, page, "", 350 + i * 290, 590, 260, 64, () => script.AskSize(size));
            script.SizeMarks[i] = scene.Picture("WindowSize" + i + "Mark", button.Owner, "MarkCheck", -96, 0, 38, 38).Owner;
            scene.Text("WindowSize" + i + "Text", button.Owner, text, 16, 1, 190, 40, 26, SceneBuilding.Ink, bold: true);
            script.Sizes[i] = button;
        }
        keeper.Add(script);
        return page;
    }

    static SceneObject BuildAccessPage(Scene scene, SceneObject screen, SceneObject panel)
    {
        var keeper = Keeper(scene, screen, "AccessKeeper");
        var page = Page(scene, panel, "AccessPage");
        var script = new AccessPageScript();
        script.ReduceFlashing = SwitchRow(scene, page, "ReduceFlashing", "Reduce flashing", "No fireworks, flickering flames or flashes over the whole screen.", 200, script.SwitchReduceFlashing);
        script.ReduceMotion = SwitchRow(scene, page, "ReduceMotion", "Reduce motion", "No shaking and no speed streaks.", 330, script.SwitchReduceMotion);
        script.LargerText = SwitchRow(scene, page, "LargerText", "Larger text", "The text of panels and notices a size bigger.", 460, script.SwitchLargerText);
        scene.Text("AccessLine", page, "None of these changes the race itself: only how it shows.", TextLeft + TextWidth / 2, 610, TextWidth, 34, 22, SceneBuilding.Paper, align: TextAlign.Left);
        keeper.Add(script);
        return page;
    }
}
