using System.Numerics;
using Redline.Desktop.Videos;
using Redline.Engine;
using Redline.Menu;
using Redline.Scenes;
using Redline.State;

namespace Redline.Desktop;

/// Races as a good player would, from what a player sees: the traffic coming down both lanes, the overheat
/// warning, the boost tank and the controls on screen. It presses the same controls by name, or tilts the
/// joystick, before each frame. Once a result screen offers its controls and its prize has been paid it
/// goes on to the next level after a win, and races the same level again after a loss or the last level,
/// closing a panel left open first. It closes a video that has played through; a race paused by someone
/// else stays paused for them. On a menu left alone it goes to race the highest open level of the bike ladder,
/// one press at a time; while an input file still has presses for the menu, or a hand is at the controls,
/// the menu is theirs.
internal sealed class Autopilot(InputScript input)
{
    /// How far ahead, in seconds, a car in the player's lane is worth leaving the lane for.
    const float Threat = 1.1f;

    /// How long the other lane must stay clear for a lane change to be safe.
    const float ClearFor = 0.55f;

    /// Past this, only a shield saves the vehicle.
    const float LastMoment = 0.3f;

    const double RaceAgainAfter = 4.0;

    const double WaitAllowance = 1e-9;

    /// How long the menu must be left alone before the autopilot takes it over.
    const double MenuQuiet = 2.0;

    /// Between two of its own presses on the menu, so that a watcher can follow the panels.
    const double MenuStep = 0.5;

    static readonly string[] LevelButtons = [.. Enumerable.Range(1, 24).Select(n => $"Level{n}")];

    /// The way to the bike levels from wherever the menu stands, the nearest step first.
    static readonly string[] TowardsBikeLevels = ["Bike", "Play", "CarLevelBack", "StatsBack", "RulesBack"];

    Scene? scene;
    SceneObject player = null!, warning = null!;
    Collider playerBox = null!;
    readonly List<(Collider Box, float LastX, float LastY)> traffic = new(4);
    readonly List<(Collider Box, float LastY)> coins = new(8);
    ImageView tank = null!;
    Flag boostNo = null!, boostOn = null!;

    /// The victory prize's flag, raised while it is being paid; none on the defeat screen.
    Flag? prize;
    VirtualJoystick? stick;
    bool upper, boosting;
    int gear;
    double sceneStart, handsOn = double.NegativeInfinity, lastMenuPress;

    public Autopilot()
        : this(InputScript.Empty)
    {
    }

    /// The player's hand was at the controls at this time: the menu waits for them a while.
    public void HandsOn(double seconds) => handsOn = seconds;

    public void Drive(Game game)
    {
        if (!ReferenceEquals(scene, game.Scene)) Meet(game);
        // A video someone asked for is watched to its end, and closed.
        if (game.VideoPlaying) Press(game, VideoStage.CloseControl);
        else if (game.Scene.Index == SceneIndex.RaceScene) Race(game);
        else if (game.Scene.Index == SceneIndex.MenuScene) Menu(game);
        else if (game.Scene.Index is SceneIndex.DefeatScene or SceneIndex.VictoryScene) Results(game);
    }

    /// Once the controls are there and nobody else has pressed anything for a while: a panel left open is
    /// closed, the prize is let run to its end, then a win moves on to the next level while there is one
    /// and a loss races the level again.
    void Results(Game game)
    {
        if (!Waited(game, sceneStart, RaceAgainAfter) || !LeftAlone(game)) return;
        if (Press(game, "RideDone") || Press(game, "LookDone")) return;
        if (prize is { IsRaised: true }) return;
        _ = Press(game, "Next") || Press(game, "Restart");
    }

    /// Takes in a new scene: what it will look at in every frame, found once.
    void Meet(Game game)
    {
        scene = game.Scene;
        sceneStart = game.Seconds;
        lastMenuPress = double.NegativeInfinity;
        traffic.Clear();
        coins.Clear();
        upper = boosting = false;
        gear = 1;
        stick = null;
        prize = scene.FindAny("WinText")?.Find<Label>() is { } winText ? Flag.Prize(winText) : null;
        if (scene.Index != SceneIndex.RaceScene) return;
        foreach (var o in scene.Objects)
        {
            if (o.Tag == "Player" && o.Find<Collider>() is { } box)
            {
                player = o;
                playerBox = box;
            }
            else if (o.Tag == "Enemy" && o.Find<Collider>() is { } body)
            {
                var at = Centre(body);
                traffic.Add((body, at.X, at.Y));
            }
            else if (o.Tag == "CoinS" && o.Find<Collider>() is { } coin)
            {
                coins.Add((coin, Centre(coin).Y));
            }
            if (o.Find<VirtualJoystick>() is { } joystick) stick = joystick;
        }
        warning = scene.FindAny("Warning")!;
        tank = scene.FindAny("BoostFill")!.Get<ImageView>();
        boostNo = Flag.YesNo(scene.FindAny("BoostNo")!.Get<Label>());
        boostOn = Flag.YesNo(scene.FindAny("BoostOn")!.Get<Label>());
    }

    /// Towards the race of the highest open bike level, a press at a time, once nobody else has used the menu
    /// for a while and the input file has no more to press on it.
    void Menu(Game game)
    {
        if (!Waited(game, sceneStart, MenuQuiet) || !Waited(game, lastMenuPress, MenuStep) || !LeftAlone(game)) return;
        var pressed = Press(game, LevelButtons[Math.Clamp(LevelScript.LvlCount + 1, 1, 24) - 1]);
        for (var i = 0; !pressed && i < TowardsBikeLevels.Length; i++) pressed = Press(game, TowardsBikeLevels[i]);
        if (pressed) lastMenuPress = game.Seconds;
    }

    /// Nobody else has pressed anything for a while, and the input file has nothing more to press here.
    bool LeftAlone(Game game) =>
        Waited(game, Math.Max(input.LastPress, handsOn), MenuQuiet) && !input.StillPresses(game.Scene);

    /// Whether a wait begun at the given time has run its length. The times are frames counted in seconds, whose
    /// difference can come out a hair short of a whole number of frames; far below a step, the allowance keeps
    /// every wait the same number of frames wherever in the run it began, so a pause before it moves it whole.
    static bool Waited(Game game, double since, double seconds) => game.Seconds - since >= seconds - WaitAllowance;

    void Race(Game game)
    {
        // A paused race is someone's: it waits for them, and it reads the traffic's pace across the pause,
        // not from frames in which nothing moved, so that it races on exactly as it would have without it.
        if (game.Clock.Rate == 0f) return;
        Steer(game);
        Speed(game);
        Shift(game);
    }

    /// Leaves a lane that a car is coming down for the other one, when that one is clear; with both lanes
    /// closed, a shield at the last moment.
    void Steer(Game game)
    {
        var me = Centre(playerBox);
        var half = playerBox.BoxSize.X / 2f;
        float threatHere = float.MaxValue, threatThere = float.MaxValue;
        for (var i = 0; i < traffic.Count; i++)
        {
            var (box, lastX, lastY) = traffic[i];
            var at = Centre(box);
            traffic[i] = (box, at.X, at.Y);
            if (!box.Owner.Active) continue;
            var dx = (at.X - lastX) / (float)Game.StepSeconds;
            var dy = at.Y - lastY;
            var carUpper = HeadsUpper(at.Y, dy, MidLane);
            var gap = at.X - box.BoxSize.X / 2f - (me.X + half);
            var behind = at.X + box.BoxSize.X / 2f < me.X - half;
            if (behind) continue;
            float seconds;
            if (gap <= 0f) seconds = 0f;
            else if (dx < -0.5f) seconds = gap / -dx;
            else continue;
            if (carUpper == upper) threatHere = MathF.Min(threatHere, seconds);
            else threatThere = MathF.Min(threatThere, seconds);
        }
        if (threatHere < Threat && threatThere > ClearFor) MoveTo(game, !upper);
        else if (threatHere < LastMoment) Press(game, "Shield");
        else if (threatThere > Threat && CoinsWaitOver(me)) MoveTo(game, !upper);
        if (stick is { Owner.Active: true } held) held.Move(upper ? 1f : -1f, 0f);
    }

    /// A coin is coming down the other lane, and none down this one before it.
    bool CoinsWaitOver(Vector2 me)
    {
        float here = float.MaxValue, there = float.MaxValue;
        for (var i = 0; i < coins.Count; i++)
        {
            var (box, lastY) = coins[i];
            var at = Centre(box);
            coins[i] = (box, at.Y);
            if (!box.Owner.Active || at.X < me.X || at.X > me.X + CoinsSeen) continue;
            var dy = at.Y - lastY;
            var coinUpper = HeadsUpper(at.Y, dy, CoinMidLane);
            if (coinUpper == upper) here = MathF.Min(here, at.X);
            else there = MathF.Min(there, at.X);
        }
        return there < here;
    }

    /// How far ahead, in scene units, a coin is worth changing lanes for.
    const float CoinsSeen = 7f;

    static float CoinMidLane => (RaceLayout.UpperLane + RaceLayout.LowerLane) / 2f + 0.42f;

    void MoveTo(Game game, bool toUpper)
    {
        if (stick is { Owner.Active: true })
        {
            upper = toUpper;
            return;
        }
        if (Press(game, toUpper ? "Up" : "Down")) upper = toUpper;
    }

    /// Whether something is in, or on its way to, the upper lane: one changing lanes is read by where it is heading.
    static bool HeadsUpper(float y, float dy, float midLane) => MathF.Abs(dy) > 1e-4f ? dy > 0f : y > midLane;

    static float MidLane => (RaceLayout.UpperLane + RaceLayout.LowerLane) / 2f + RaceLayout.TrafficHeight / 2f;

    /// Boost whenever the tank allows, fast otherwise.
    void Speed(Game game)
    {
        if (boosting && tank.FillAmount <= 0f) boosting = false;
        if (boosting || boostOn.IsRaised) return;
        if (!boostNo.IsRaised && Press(game, "Boost"))
        {
            boosting = true;
            return;
        }
        Press(game, "Go");
    }

    /// Up a gear whenever the needle sits in the red; automatic gears shift themselves.
    void Shift(Game game)
    {
        if (!warning.Active) return;
        if (Press(game, "ShiftUp")) return;
        var next = gear switch { 1 => "Gear2", 2 => "Gear3", 3 => "Gear4", _ => "Gear5" };
        if (Press(game, next)) gear = Math.Min(5, gear + 1);
    }

    /// Presses a control only where a click would land on it, so that nothing is reported as not pressed.
    static bool Press(Game game, string control)
    {
        if (!game.Scene.Controls.TryGetValue(control, out var button) || !button.Owner.Active || !button.Interactable) return false;
        if (button.Owner.Space == DrawSpace.Screen && !ReferenceEquals(game.Scene.ControlAt(button.Owner.WorldPosition), button)) return false;
        game.QueuePress(control);
        return true;
    }

    static Vector2 Centre(Collider c) => c.Owner.WorldPosition + c.Offset;
}
