using Redline.Economy;
using Redline.Engine;
using Redline.Menu;
using Redline.Race;
using Redline.State;

namespace Redline.Scenes;

/// The race's HUD on the 1280 x 720 screen. Nothing of it lies over the road: the level, the boost tank, the
/// clock, the counters, the overheat warning and pause in a row under the race map, above the rivals' lane;
/// every control and instrument on a deck below the road, from left to right the lane arrows or the
/// joystick, the gear panel with its shift controls, the rev counter and speedometer, then shield, boost and
/// go, each big enough to hit and ringed like a button. The pause panel lies over everything.
internal sealed class RaceHud
{
    /// The deck under the road: its top edge meets the road's near kerb, below the near lane's tyre line.
    const float DeckTop = 580, DeckY = 651;
    const float SpeedY = 636;

    GameScript game = null!;
    GameMenuScript menu = null!;
    TachoNeedleScript tacho = null!;
    GearImgScript gearImg = null!, gearImg2 = null!;
    AutoGearboxScript gearbox = null!;
    FillerScript tank = null!;
    VirtualJoystick joystick = null!;
    Button go = null!, brake = null!, boost = null!, shield = null!, up = null!, down = null!;
    Button shiftUp = null!, shiftDown = null!, pause = null!, resume = null!, restart = null!, toMenu = null!, options = null!;
    readonly Button[] gears = new Button[5];

    public SpedoMeterScript Spedo { get; private set; } = null!;

    /// The boost tank, which holds the race's tank flags and takes the traffic's charges.
    public FillerScript Tank => tank;

    /// The economy holder, and the labels that every coin on the road writes too.
    public CoinScript Economy { get; private set; } = null!;
    public Label CoinText { get; private set; } = null!;
    public Label ShieldText { get; private set; } = null!;
    public Label WinText { get; private set; } = null!;

    public static RaceHud Build(Scene scene, SceneObject carSprite)
    {
        var hud = new RaceHud();
        hud.BuildAll(scene, carSprite);
        return hud;
    }

    void BuildAll(Scene scene, SceneObject carSprite)
    {
        var screen = scene.Group("Hud");
        // The plates go first: the level label is drawn on its plate.
        scene.Picture("LevelPlate", screen, "HudPlate", 100, 128, 170, 56);
        scene.Picture("TimePlate", screen, "HudPlate", 640, 130, 150, 64);
        var labels = scene.Group("Labels", screen);
        var choices = ChoiceLabels.Add(scene, labels, carSprite);
        var booStop = scene.SharedFlag("BooStop", labels);
        var boostOn = scene.SharedFlag("BoostOn", labels);
        var boostNo = scene.SharedFlag("BoostNo", labels);
        // The race pays no prize: its prize label never reads "Yes".
        WinText = scene.SharedLabel("WinText", labels, FlagText.NotPaying);

        BuildClock(scene, screen, choices);
        BuildCounters(scene, screen);
        // The deck is scenery: it shows from the first frame, the controls on it from the start signal.
        scene.Picture("ControlDeck", screen, "ControlDeck", 640, (DeckTop + 720) / 2, 1300, 720 - DeckTop + 2);
        var panel = scene.Group("ControlPanel", screen);
        BuildInstruments(scene, screen, panel, booStop);
        // The tank is an instrument, not a control: it shows, and keeps its level in bounds, from the first frame.
        BuildTank(scene, screen, booStop, boostOn, boostNo);
        BuildControls(scene, screen, panel);
        BuildNotices(scene, screen);
        MarkBoostReady(scene, screen);
        BuildPausePanel(scene, screen);

        // Started last: it hides the control panel, inside which the others look things up at their start.
        var menuObject = scene.Create("RaceMenu", screen);
        menu = menuObject.Add(new GameMenuScript());
        // Over the pause panel, which it leaves as it was: closed, it returns to the race still paused.
        options.OnPress(OptionsPanel.Build(scene, screen, options.Owner.Parent!).Open);
    }

    void BuildClock(Scene scene, SceneObject screen, ChoiceLabels choices)
    {
        scene.Text("LevelCaption", screen, "LEVEL", 76, 128, 100, 36, 22, SceneBuilding.Paper, bold: true);
        // The level label is the race's own: drawn beside its caption rather than hidden.
        choices.LevelText.Owner.Place(136, 128, 60, 36);
        choices.LevelText.FontSize = 28;
        choices.LevelText.Color = SceneBuilding.Amber;
        choices.LevelText.Bold = true;

        scene.Text("TimeText", screen, "99", 640, 130, 140, 56, 46, SceneBuilding.Paper, bold: true);

        // Over the middle of the road, which has nothing on it to read until the start signal.
        var countImage = scene.Picture("CountImage", screen, "Countdown", 640, 400, 260, 260).Owner;
        scene.Text("CountText", countImage, "3", 0, 0, 220, 180, 150, SceneBuilding.Paper, bold: true);

        var controller = scene.Create("GameController", screen);
        scene.AddSoundSource(controller);
        game = controller.Add(new GameScript { LevelText = choices.LevelText, PCarText = choices.PCarText });
    }

    /// Coins and shields in stock, on one plate beside the clock. The shield count is the label the
    /// shield control reads.
    void BuildCounters(Scene scene, SceneObject screen)
    {
        scene.Picture("CounterPlate", screen, "CounterPlate", 822, 130, 196, 56);
        scene.Picture("CoinIcon", screen, "CoinIcon", 746, 130, 40, 40);
        // The count's box ends short of the shield's icon, so that larger digits stop short of it too.
        CoinText = scene.Text("CoinText", screen, "0", 804, 131, 76, 40, 26, SceneBuilding.Amber, bold: true, align: TextAlign.Left);
        scene.Picture("ShieldIcon", screen, "ShieldIcon", 864, 130, 38, 38);
        ShieldText = scene.Text("ShieldText", screen, "1", 900, 131, 36, 40, 26, SceneBuilding.Paper, bold: true, align: TextAlign.Left);
        var holder = scene.Create("Economy", screen);
        scene.AddSoundSource(holder);
        Economy = holder.Add(new CoinScript { Coins = CoinText, ShieldText = ShieldText, WinText = WinText });
    }

    void BuildInstruments(Scene scene, SceneObject screen, SceneObject panel, Flag booStop)
    {
        // The rev counter: the needle's tip carries the contact that the red zone and the gearbox feel.
        const float tx = 708, ty = DeckY, size = 134, tip = size * 0.29f;
        scene.Picture("Tacho", screen, "Tacho", tx, ty, size, size);
        var needle = scene.Picture("TachoNeedle", screen, "TachoNeedle", tx, ty, size, size).Owner;
        needle.Tag = "Needle";
        needle.LocalRotation = RaceClips.NeedleRest;
        needle.Add(Collider.Circle(size * 0.04f, isTrigger: true, new System.Numerics.Vector2(0, -tip)));
        needle.Add(new Animator().AddState("TNIdle", RaceClips.Still(RaceClips.NeedleRest)).AddState("TNGo", RaceClips.Sweep()));
        // In the row under the map, between the counters and pause: where the eye goes, over nothing it must read.
        var warning = scene.Picture("Warning", screen, "OverheatWarn", 1050, 130, 250, 76).Owner;
        scene.Text("WarningText", warning, "OVERHEAT", 30, 0, 160, 50, 30, SceneBuilding.Paper, bold: true);
        tacho = needle.Add(new TachoNeedleScript { Warning = warning, BooStop = booStop });

        var danger = scene.Create("Danger", screen);
        danger.Tag = "Danger";
        danger.LocalPosition = Dial(tx, ty, tip, 100f);
        // Reaches 30 degrees either side of 100: the red zone from 70 to 130.
        danger.Add(Collider.Circle(2f * tip * MathF.Sin(15f * MathF.PI / 180f) - size * 0.04f, isTrigger: true));

        // Automatic gears shift up a little short of the red zone.
        var shiftPoint = scene.Create("ShiftPoint", screen);
        shiftPoint.LocalPosition = Dial(tx, ty, tip, 62f);
        shiftPoint.Add(Collider.Circle(2f, isTrigger: true));

        scene.Picture("Speedo", screen, "Speedo", 838, DeckY, 100, 100);
        var speedNeedle = scene.Picture("SpeedoNeedle", screen, "SpeedoNeedle", 838, DeckY, 100, 100).Owner;
        speedNeedle.LocalRotation = RaceClips.NeedleRest;
        var speedo = new Animator()
            .AddState("SpeedoZero", RaceClips.Still(RaceClips.NeedleRest))
            .AddState("SpeedoSlow", RaceClips.Reading(-75f))
            .AddState("SpeedoFast", RaceClips.Reading(-35f)).AddState("SpeedoTurbo", RaceClips.Reading(5f));
        for (var n = 2; n <= 6; n++)
            speedo.AddState($"SpeedoFast{n}", RaceClips.Reading(-35f + 15f * (n - 1))).AddState($"SpeedoTurbo{n}", RaceClips.Reading(5f + 23f * (n - 1)));
        speedNeedle.Add(speedo);
        Spedo = speedNeedle.Add(new SpedoMeterScript { BooStop = booStop });

        // The gear panels sit with the controls; the one of the chosen modes shows.
        var seq = scene.Picture("GearImg", panel, "SeqGear", GearPanelX, DeckY, 92, 117);
        gearImg = seq.Owner.Add(new GearImgScript { Img1 = "SeqGear", Img2 = "SeqGearUp", Img3 = "SeqGearDown", Imgearn = "BikeGearN", BooStop = booStop }
            .Numbered("Imgear", 1, 5, n => $"BikeGear{n}"));
        var carGears = scene.Picture("GearImg2", panel, "CarGearN", GearPanelX, DeckY, 92, 117);
        gearImg2 = carGears.Owner.Add(new GearImgScript { Img1 = "CarGearN", Img2 = "CarGearN", Img3 = "CarGearN", Imgearn = "CarGearN", BooStop = booStop }
            .Numbered("Imgear", 1, 5, n => $"CarGear{n}"));
        var auto = scene.Picture("AutoImg", panel, "AutoGear", GearPanelX, DeckY, 110, 70);
        gearbox = shiftPoint.Add(new AutoGearboxScript { AutoImg = auto, Idle = "AutoGear", Shifted = "AutoGearShift" });
    }

    const float GearPanelX = 282;

    /// A point of the rev counter's face at a radius and an angle clockwise from straight up.
    static System.Numerics.Vector2 Dial(float x, float y, float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new System.Numerics.Vector2(x + radius * MathF.Sin(a), y - radius * MathF.Cos(a));
    }

    void BuildTank(Scene scene, SceneObject screen, Flag booStop, Flag boostOn, Flag boostNo)
    {
        scene.Picture("BoostTank", screen, "BoostTank", 370, 130, 300, 67);
        // The fill lies in the tank's channel, which the frame leaves from 92 to 342 of its 360 pixels.
        var fill = scene.Picture("BoostFill", screen, "BoostFill", 400.8f, 130, 208, 33.5f);
        fill.Fill = FillMethod.Horizontal;
        // A full tank at the start signal: the first boost is the player's to spend.
        tank = fill.Owner.Add(new FillerScript { BoostInt = 1f, BooStop = booStop, BoostOn = boostOn, BoostNo = boostNo });
    }

    void BuildControls(Scene scene, SceneObject screen, SceneObject panel)
    {
        pause = Round(scene, "Pause", screen, "PauseButton", 1225, 130, 76, "");

        // Go and Brake take turns in one place: Go gives way to Brake, and comes back with Brake or Boost.
        // The speed controls stand a little high on the deck, so their names fit under them.
        brake = Round(scene, "Brake", panel, "BrakeButton", 1208, SpeedY - 4, 116, "BRAKE");
        brake.Owner.SetActive(false);
        go = Round(scene, "Go", panel, "GoButton", 1208, SpeedY - 4, 116, "GO");
        boost = Round(scene, "Boost", panel, "BoostButton", 1082, SpeedY, 100, "BOOST");
        tank.Boost = boost.Owner;
        shield = Round(scene, "Shield", panel, "ShieldButton", 972, SpeedY, 90, "SHIELD");
        // Side by side, up on the left: the deck has the width, not the height, for two arrows a thumb can hit.
        up = Round(scene, "Up", panel, "UpButton", 62, DeckY, 92, "");
        down = Round(scene, "Down", panel, "DownButton", 164, DeckY, 92, "");
        var stick = scene.Create("Joystick", panel).Place(113, DeckY, 126, 126);
        joystick = stick.Add(new VirtualJoystick());

        // Only the gear mode chosen for this race has its shift controls, beside its gear panel.
        var sequential = scene.Group("SequentialShift", panel, shown: LevelScript.Gear == 1);
        shiftUp = Round(scene, "ShiftUp", sequential, "ShiftUpButton", 372, DeckY - 33, 60, "");
        shiftDown = Round(scene, "ShiftDown", sequential, "ShiftDownButton", 372, DeckY + 33, 60, "");
        // The gear a sequential box is in, on the display the manual bike gears show it on.
        var number = scene.Picture("GearNumber", sequential, "BikeGear1", 456, DeckY, 92, 117);
        number.Owner.Add(new SequentialGearScript { Needle = tacho.Owner.Get<Animator>(), Display = number });
        var manual = scene.Group("ManualShift", panel, shown: LevelScript.Gear == 2);
        for (var i = 0; i < 5; i++)
            gears[i] = Round(scene, $"Gear{i + 1}", manual, "GearButton", 362 + i * 58, DeckY, 52, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    static void TakeTurns(SceneObject shown, SceneObject hidden)
    {
        shown.SetActive(true);
        hidden.SetActive(false);
    }

    static Button Round(Scene scene, string name, SceneObject parent, string picture, float x, float y, float size, string caption)
    {
        var o = scene.Create(name, parent).Place(x, y, size, size);
        o.Add(new ImageView { Picture = picture });
        // Speed controls are named under their face; a gear knob carries its number on it.
        if (caption.Length == 1)
            scene.Text(name + "Caption", o, caption, 0, size * 0.02f, size, size * 0.6f, size * 0.42f, SceneBuilding.Paper, bold: true);
        else if (caption.Length > 0)
            scene.Text(name + "Caption", o, caption, 0, size * 0.5f + 11, size * 1.3f, 24, 18, SceneBuilding.Paper, bold: true);
        return o.Add(new Button());
    }

    /// The tank's fill turns from red to amber as the boost comes ready, and the boost control shows: its
    /// badge turns from the flame to the lightning bolt too, so the tank tells it by a shape as well.
    void MarkBoostReady(Scene scene, SceneObject screen)
    {
        var mark = scene.Picture("BoostReady", screen, "MarkReady", BoostBadgeX, 130, 52, 52).Owner;
        mark.SetActive(false);
        var control = boost.Owner;
        scene.Create("BoostMarks", screen).Add(new StateMarksScript().Add(mark, () => control.Active));
    }

    /// The tank's badge, at the left end of its frame.
    const float BoostBadgeX = 256;

    void BuildNotices(Scene scene, SceneObject screen)
    {
        // Beside the shield control, over the speedometer (the one instrument nothing hangs on), clear of every control.
        var notice = scene.Picture("ShieldWarn", screen, "HudPlate", 846, DeckY, 150, 58).Owner;
        scene.Text("ShieldWarnText", notice, "SHIELD USED", 0, 0, 142, 40, 19, SceneBuilding.Amber, bold: true);
    }

    void BuildPausePanel(Scene scene, SceneObject screen)
    {
        var panel = scene.Group("PausePanel", screen);
        // The shade covers every control of the race, so none can be pressed while paused.
        scene.Picture("PauseShade", panel, "Panel", 640, 360, 1400, 800, new Rgba(0f, 0f, 0f, 0.55f));
        scene.Picture("PausePlate", panel, "Panel", 640, 414, 520, 538);
        scene.Text("PauseTitle", panel, "PAUSED", 640, 205, 460, 60, 48, SceneBuilding.Paper, bold: true);
        // Six lines with a paragraph's gap between them take 185 pixels; Resume stands low enough that the
        // focus ring around it stays clear of the last one.
        // The keys, for a player who has paused to find them: the bindings in force.
        var keys = scene.Text("PauseKeys", panel, KeyTexts.Pause(scene.Game.Settings.Bindings), 640, 330, 420, 186, 19, SceneBuilding.Paper, align: TextAlign.Left);
        keys.Owner.OnlyDrawn = true;
        keys.Owner.Add(new KeysTextScript { Keys = keys, Written = KeyTexts.Pause });
        resume = scene.Control("Resume", panel, "RESUME", 640, 476, 300, 62);
        resume.FirstFocus = 1;
        restart = scene.Control("Restart", panel, "RESTART", 530, 562, 200, 58);
        toMenu = scene.Control("Menu", panel, "MENU", 750, 562, 200, 58);
        options = scene.Control("Options", panel, "OPTIONS", 640, 638, 200, 58);
    }

    /// Every control's operations, in the order they run.
    public void Bind(PlayerParts player, Action[] cruise, Action[] fast, Action[] turbo)
    {
        var (goObject, brakeObject) = (go.Owner, brake.Owner);
        go.OnPress(tank.BoostSlow).OnPress(fast).OnPress(() => TakeTurns(brakeObject, goObject));
        brake.OnPress(tank.BoostSlow).OnPress(cruise).OnPress(() => brakeObject.SetActive(false), menu.GoSlow);
        boost.OnPress(tank.BoostFast).OnPress(turbo).OnPress(() => brakeObject.SetActive(false), menu.GoSlow);
        shield.OnPress(menu.ShieldControl, player.Script.ShieldOn, player.Bike.ShieldShow, player.Rider.ShieldShow,
            player.RearWheel.ShieldShow, player.FrontWheel.ShieldShow, player.Car.ShieldShow, Economy.UseShield);
        up.OnPress(player.Script.GoUp);
        down.OnPress(player.Script.GoDown);
        player.Script.Joy = joystick;

        shiftUp.OnPress(tacho.TachoUp, gearImg.GearUp, game.Shifter);
        shiftDown.OnPress(tacho.TachoDown, gearImg.GearDown, game.Shifter);
        // Gear N sets the needle's climb and both gear panels to N.
        for (var n = 1; n <= 5; n++)
            gears[n - 1].OnPress(tacho.Operation($"TachoGear{n}"), gearImg.Operation($"Gear{n}"), gearImg2.Operation($"Gear{n}"), game.Shifter);
        gearbox.OnShift(tacho.TachoUp, game.Shifter);

        pause.OnPress(menu.Pause, game.PauseSound, player.Script.PauseSound);
        resume.OnPress(menu.Resume, game.ResumeSound, player.Script.ResumeSound);
        restart.OnPress(menu.ToRestart);
        toMenu.OnPress(menu.ToMenu);
    }
}
