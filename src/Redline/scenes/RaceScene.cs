using System.Numerics;
using Redline.Course;
using Redline.Economy;
using Redline.Engine;
using Redline.Menu;
using Redline.Race;
using Redline.State;
using static Redline.Scenes.RaceLayout;

namespace Redline.Scenes;

/// The race: the track, the traffic, the rivals and the player's vehicle in the race view (world space),
/// the race map across its top, and the HUD on the screen over it.
internal static class RaceScene
{
    public static void Build(Scene scene)
    {
        scene.ViewCentre = new Vector2(0f, ViewCentreY);
        var world = scene.Create("World");
        var track = BuildTrack(scene, world);
        var chopper = BuildRivals(scene, world);
        // Coins lie on the road, so the traffic drives over them.
        var coins = BuildCoins(scene, world);
        // Both cars come round in the same time, the second (its wait included) half a round after the first,
        // so that they never close both lanes at once; the second goes the longer way round, past its far edge.
        var traffic1 = BuildTraffic(scene, world, "Traffic1", new Ecar1Script(), "Car1", wait: 0f, speed: 4f, changeFrom: 9f, changeTo: 5f, end: -13.1f);
        var traffic2 = BuildTraffic(scene, world, "Traffic2", new Ecar2Script(), "Car2", wait: 3.52f, speed: 4.286f, changeFrom: 8f, changeTo: 4f, end: -28.1f);
        var marks = scene.Create("TrafficMarks", world).Add(new StateMarksScript());
        MarkPassed(scene, marks, traffic1);
        MarkPassed(scene, marks, traffic2);
        // The record's outline rides under the player's vehicle, where the two meet.
        var ghost = BuildGhost(scene, world);
        var player = BuildPlayer(scene, world, out var carSprite);
        ghost.Bike = player.Script.Owner;
        BuildFinish(scene, world);
        var map = BuildMap(scene, world, chopper, ghost);

        var hud = RaceHud.Build(scene, carSprite);
        foreach (var coin in coins)
        {
            coin.Coins = hud.CoinText;
            coin.ShieldText = hud.ShieldText;
            coin.WinText = hud.WinText;
        }
        // The road's scripts drop back to cruise on the tank's ran-dry flag; the traffic charges the tank.
        var dry = hud.Tank.BooStop;
        player.Script.BooStop = dry;
        player.RearWheel.BooStop = dry;
        player.FrontWheel.BooStop = dry;
        track.BooStop = dry;
        map.BooStop = dry;
        traffic1.BooStop = dry;
        traffic2.BooStop = dry;
        traffic1.Tank = traffic2.Tank = hud.Tank;

        // A press of a speed control sets every speed script going together.
        Action[] cruise = [player.Script.StopIt, hud.Spedo.StopIt, player.RearWheel.StopIt, player.FrontWheel.StopIt, track.StopIt, map.StopIt, traffic1.StopIt, traffic2.StopIt];
        Action[] fast = [player.Script.GoFast, hud.Spedo.GoFast, player.RearWheel.GoFast, player.FrontWheel.GoFast, track.GoFast, map.GoFast, traffic1.GoFast, traffic2.GoFast];
        Action[] turbo = [player.Script.Turbo, hud.Spedo.Turbo, player.RearWheel.Turbo, player.FrontWheel.Turbo, track.Turbo, map.Turbo, traffic1.Turbo, traffic2.Turbo];
        hud.Bind(player, cruise, fast, turbo);
    }

    static DragStripScript BuildTrack(Scene scene, SceneObject world)
    {
        var o = scene.Create("Track", world);
        o.LocalPosition = new Vector2(10f, 0f);
        o.Size = new Vector2(40f, 11.25f);
        // The race's own track from the first frame drawn, before the script's first step picks it.
        o.Add(new SpriteView { Picture = ArtNames.TrackOf(LevelScript.LvlInt, PCarScript.PCarInt != 0), Tiles = 2 });
        o.Add(new Animator().AddState("BackAnim", RaceClips.Still(new Vector2(10f, 0f))).AddState("BackAnimGo", RaceClips.Scroll()));
        // Each track field is named as its picture: Lvl1 to Lvl24, and the car variants Lvl1a ...
        return o.Add(new DragStripScript().NamedAfter(ArtNames.Tracks));
    }

    /// The rival bike (with the chopper of the chopper levels flying over it) and the rival car, in the
    /// lane behind the player's two. Their scripts keep them as far ahead or behind as their markers are.
    /// Returns the chopper, whose presence the second rival's marker shows.
    static SceneObject BuildRivals(Scene scene, SceneObject world)
    {
        const float w = BikeWidth * RivalScale, h = BikeHeight * RivalScale;
        var bike = scene.Sprite("Bike2", world, "RivalBike4", PlayerX, RivalBikeLane + h / 2f, w, h).Owner;
        bike.Add(new Player2Script().Numbered("Car", 1, 4, n => $"RivalBike{n}"));
        // The rival frame puts its axles at (196, 330) and (604, 330) of 800 x 440, wheels of radius 98.
        var px = w / 800f;
        var axleY = (220f - 330f) * px;
        var wheel = 196f * px;
        RivalWheel(scene, bike, "Bike2Wheel", (196f - 400f) * px, axleY, wheel);
        RivalWheel(scene, bike, "Bike2Wheel2", (604f - 400f) * px, axleY, wheel);
        scene.Sprite("Bike2Rider", bike, "RivalRider1", 0f, 0f, w, h).Owner
            .Add(new Bike2ChangeScript().Numbered("Car", 1, 4, n => $"RivalRider{n}"));

        // The chopper flies low in the rival bike's place (the bike is see-through on its levels), its rotor
        // just under the HUD's top row; its splash rides on the water below it.
        // Its frame is 1000 x 500 with the rotor mast's top at (560, 80); the splash fans out under the mast.
        const float chopperWidth = 4.6f, unit = chopperWidth / 1000f;
        var chopper = scene.Sprite("Chopper", bike, ArtNames.Chopper(1), 0.4f, 0f, chopperWidth, 500f * unit).Owner;
        var rotor = scene.Sprite("Chop", chopper, "ChopRotor", 60f * unit, 170f * unit, 1000f * unit, 80f * unit).Owner;
        rotor.Add(new Animator().AddState("ChopIdle", RaceClips.Rotor(0.5f)).AddState("ChopGo", RaceClips.Rotor(0.16f)));
        rotor.Add(new ChopScript());
        scene.Sprite("Splash", chopper, "Splash", 60f * unit, -0.88f, 4f, 1.5f);
        chopper.Add(new ChopperScript().Numbered("Car", 1, 12, ArtNames.Chopper));

        const float cw = CarWidth * RivalScale, ch = CarHeight * RivalScale;
        var car = scene.Sprite("Rival", world, "Car1", PlayerX, RivalCarLane + ch / 2f, cw, ch).Owner;
        car.Add(new Player3Script().Numbered("Car", 1, 12, ArtNames.Car));
        return chopper;
    }

    /// Two rows of coins rolling at the player. The first rolls down one lane or the other; the second
    /// weaves from one lane to the other, so that it pays to change lanes. They come round at their own
    /// pace, out of step with the traffic, and wait out of sight long enough that a coin taken comes back
    /// only once its row is off the screen again.
    static List<CoinScript> BuildCoins(Scene scene, SceneObject world)
    {
        var coins = new List<CoinScript>();
        CoinRow(scene, world, "CoinMove", coins,
            RaceClips.CoinPath(wait: 1.6f, UpperLane + CoinLift, UpperLane + CoinLift),
            RaceClips.CoinPath(wait: 1.6f, LowerLane + CoinLift, LowerLane + CoinLift));
        CoinRow(scene, world, "CoinMove2", coins,
            RaceClips.CoinPath(wait: 2.4f, LowerLane + CoinLift, UpperLane + CoinLift),
            RaceClips.CoinPath(wait: 2.4f, UpperLane + CoinLift, LowerLane + CoinLift));
        return coins;
    }

    const float CoinLift = 0.42f, CoinSize = 0.7f, CoinGap = 1.05f;

    static void CoinRow(Scene scene, SceneObject world, string name, List<CoinScript> coins, AnimationClip path, AnimationClip path2)
    {
        var mover = scene.Create(name, world, DrawSpace.World);
        mover.LocalPosition = new Vector2(RaceClips.PathEnter, LowerLane + CoinLift);
        mover.Add(new Animator()
            .AddState("CoinIdle", RaceClips.Still(new Vector2(RaceClips.PathEnter, LowerLane + CoinLift)))
            .AddState("CoinGo", path).AddState("CoinGo2", path2));
        mover.Add(new CoinMoveScript());
        for (var i = 0; i < 3; i++)
        {
            var coin = scene.Create($"{name}Coin{i + 1}", mover, DrawSpace.World);
            coin.LocalPosition = new Vector2(i * CoinGap, 0f);
            coin.Tag = "CoinS";
            coin.Add(Collider.Circle(CoinSize * 0.42f, isTrigger: true));
            scene.AddSoundSource(coin);
            coins.Add(coin.Add(new CoinScript()));
            // Each coin of a row turns a little behind the one before, so the row shimmers.
            var face = scene.Sprite($"{name}Coin{i + 1}Face", coin, "Coin", 0f, 0f, CoinSize, CoinSize).Owner;
            face.Add(new Animator().AddState("CoinSpin", RaceClips.CoinSpin(i * 0.12f))).Play("CoinSpin");
        }
    }

    static void RivalWheel(Scene scene, SceneObject bike, string name, float x, float y, float size)
    {
        var o = scene.Sprite(name, bike, "RivalWheel", x, y, size, size).Owner;
        o.Add(new Animator().AddState("WheelStop", RaceClips.Still(0f)).AddState("WheelGo", RaceClips.Spin(0.3f)));
        o.Add(new EraceWheelScript());
    }

    /// A traffic car: its picture carries the near-pass zone that charges the boost tank, reaching into
    /// the next lane; only its body, a part of it, ends the race. Its two paths come in one lane and cross to
    /// the other between changeFrom and changeTo, the first path from the upper lane, the second from the lower.
    static TrafficCarScript BuildTraffic(Scene scene, SceneObject world, string name, TrafficCarScript script, string states,
        float wait, float speed, float changeFrom, float changeTo, float end)
    {
        var upper = UpperLane + TrafficHeight / 2f;
        var lower = LowerLane + TrafficHeight / 2f;
        var o = scene.Sprite(name, world, name, 14f, lower, TrafficWidth, TrafficHeight).Owner;
        o.Tag = "Traffic";
        o.Add(Collider.Box(new Vector2(TrafficWidth * 0.86f, (UpperLane - LowerLane) * 2.6f), isTrigger: true));
        var body = scene.Create(name + "Body", o);
        body.Tag = "Enemy";
        body.Add(Collider.Box(new Vector2(TrafficWidth * 0.9f, TrafficHeight * 0.55f), isTrigger: true, new Vector2(0f, -0.2f)));
        o.Add(new Animator()
            .AddState(states + "Idle", RaceClips.Still(new Vector2(14f, lower)))
            .AddState(states + "Go", RaceClips.TrafficPath(wait, speed, upper, lower, changeFrom, changeTo, end))
            .AddState(states + "Go2", RaceClips.TrafficPath(wait, speed, lower, upper, changeFrom, changeTo, end)));
        return o.Add(script);
    }

    /// A car already passed close by is drawn pale until it comes round again; a mark on its side says so
    /// by a shape as well.
    static void MarkPassed(Scene scene, StateMarksScript marks, TrafficCarScript car)
    {
        var body = car.Owner;
        var look = body.Get<SpriteView>();
        var mark = scene.Sprite(body.Name + "Passed", body, "MarkPassed", 0f, 0.12f, 0.8f, 0.8f).Owner;
        mark.SetActive(false);
        marks.Add(mark, () => look.Tint.A < 1f);
    }

    /// The player's vehicle: its object stands where the tyres touch the road, and carries the chosen bike
    /// and rider, or the chosen car with its turning wheels, and the turbo streak behind.
    static PlayerParts BuildPlayer(Scene scene, SceneObject world, out SceneObject carSprite)
    {
        var o = scene.Create("Bike", world);
        o.LocalPosition = new Vector2(PlayerX, LowerLane);
        o.Tag = "Player";
        o.Add(Collider.Box(new Vector2(3.1f, 0.9f), isTrigger: false, new Vector2(0f, 0.6f)));
        o.Add(new Animator()
            .AddState("BikeIdle", RaceClips.Idle(PlayerX, LowerLane))
            .AddState("BikeUp", RaceClips.LaneChange(PlayerX, LowerLane, UpperLane))
            .AddState("BikeDown", RaceClips.LaneChange(PlayerX, UpperLane, LowerLane))
            .AddState("BikeStop", RaceClips.Cruise(PlayerX, LowerLane))
            .AddState("BikeStop2", RaceClips.Cruise(PlayerX, UpperLane)));
        scene.AddSoundSource(o);

        // Its speed lines rushing past are left out for players who turn motion down: the flame alone tells the turbo.
        var streak = scene.Sprite("BikeLine1", o, "TurboStreak", -3.75f, 0.62f, 4f, 1f).Owner;
        streak.Effect = EffectKind.Motion;
        streak.SteadyPicture = "TurboFlame";

        // The car's paint is written into its picture's tint every frame, so its shield shows on the shell.
        var shell = scene.Create("CarShell", o);
        var ghost = shell.Add(new GhostScript());
        carSprite = scene.Sprite("PlayerCar", shell, ArtNames.Blank, 0f, CarHeight / 2f, CarWidth, CarHeight).Owner;
        var model = PCarScript.PCarInt is >= 1 and <= 12 ? PCarScript.PCarInt : 1;
        var (rearX, frontX, radius) = CarWheels.All[model - 1];
        var rear = CarWheel(scene, shell, "CarWheel", model, rearX, radius);
        var front = CarWheel(scene, shell, "CarWheel2", model, frontX, radius);

        var bike = scene.Sprite("PlayerBike", o, ArtNames.Blank, 0f, BikeHeight / 2f, BikeWidth, BikeHeight).Owner
            .Add(new PlayerBikeScript { Bike0 = ArtNames.Blank }.Numbered("Bike", 1, 13, ArtNames.Bike));
        var rider = scene.Sprite("PlayerRider", o, ArtNames.Blank, 0f, BikeHeight / 2f, BikeWidth, BikeHeight).Owner
            .Add(new PlayerRiderScript { Bike0 = ArtNames.Blank }.Numbered("Bike", 1, 13, ArtNames.Rider));
        var script = o.Add(new PlayerScript());
        return new PlayerParts(script, rear, front, bike, rider, ghost);
    }

    static WheelScript CarWheel(Scene scene, SceneObject shell, string name, int model, float axleX, float radius)
    {
        const float unit = CarWidth / CarWheels.FrameWidth;
        var x = (axleX - CarWheels.FrameWidth / 2f) * unit;
        var y = (CarWheels.Ground - radius) * -unit + CarHeight;
        // The picture holds the tyre with its outline, which reaches a little past the radius.
        var size = (radius + 6f) * 2f * unit;
        var o = scene.Sprite(name, shell, $"CarWheel{model}", x, y, size, size).Owner;
        o.Add(new Animator().AddState("WheelStop", RaceClips.Still(0f)).AddState("WheelGo", RaceClips.Spin(0.25f)));
        o.Add(new PWheelScript());
        return o.Add(new WheelScript());
    }

    /// The finish line that comes down the road as the player's marker reaches the finish on the map,
    /// and the banner that tells of a rival finishing first.
    static void BuildFinish(Scene scene, SceneObject world)
    {
        // Shown at the marker's finish, it sweeps in with the road and meets the vehicle as the race is
        // called half a second later.
        // The arch spans the view from top to bottom; its flag stands across the player's lanes wherever the view looks.
        var line = scene.Sprite("FinishLine", world, "FinishArch", 13f, ViewCentreY, 6.25f, 11.25f).Owner;
        var meet = PlayerX + 1.6f;
        line.Add(new Animator().AddState("FinishIn", new AnimationClip(0.56f, false).Move((0f, new Vector2(13f, ViewCentreY)), (0.56f, new Vector2(meet - 0.8f, ViewCentreY)))))
            .Play("FinishIn");
        scene.Text("FinishText", line, "FINISH", 0f, 2.69f, 4f, 1.2f, 0.9f, SceneBuilding.Ink, bold: true);
        var flag = scene.Create("FinishFlag", line);
        flag.Tag = "FLine";
        flag.Add(Collider.Box(new Vector2(0.4f, 6f), isTrigger: false, new Vector2(0f, -3.5f - ViewCentreY)));

        // Over the rivals' lane, where the rival that finished rides, clear of the player's lanes.
        var banner = scene.Sprite("FinishLine2", world, "RivalBanner", 3f, RivalBikeLane + 1f, 6.4f, 1.4f).Owner;
        scene.Text("FinishLine2Text", banner, "RIVAL FINISHED", 0f, 0f, 5.2f, 0.8f, 0.55f, SceneBuilding.Paper, bold: true);
    }

    /// The record run's vehicle as an outline: a bike with its rider, or a car, laid over the rectangles
    /// the player's pictures fill; the ghost's script picks the record's models and shows one or the other.
    static RecordGhostScript BuildGhost(Scene scene, SceneObject world)
    {
        var ride = scene.Create("GhostRide", world);
        ride.LocalPosition = new Vector2(PlayerX, LowerLane);
        ride.Opacity = GhostOpacity;
        return ride.Add(new RecordGhostScript
        {
            GhostRide = ride,
            LevelWithPlayer = Player2Script.LevelWithPlayer,
            GhostCar = scene.Sprite("GhostCar", ride, ArtNames.Blank, 0f, CarHeight / 2f, CarWidth, CarHeight),
            GhostBike = scene.Sprite("GhostBike", ride, ArtNames.Blank, 0f, BikeHeight / 2f, BikeWidth, BikeHeight),
            GhostRider = scene.Sprite("GhostRider", ride, ArtNames.Blank, 0f, BikeHeight / 2f, BikeWidth, BikeHeight),
        });
    }

    /// The record's marker and outline are seen through, so the race in front of them reads first.
    const float GhostOpacity = 0.5f;

    static MapScript BuildMap(Scene scene, SceneObject world, SceneObject chopper, RecordGhostScript ghost)
    {
        var map = scene.Create("RaceMap", world);
        scene.Sprite("MapStrip", map, "MapStrip", 0f, MapY, 19f, 1.43f);
        scene.Sprite("MapFlag", map, "MapFinish", MapFinish + 0.5f, MapY + 0.1f, 0.52f, 0.7f);
        var finish = scene.Create("Finish", map);
        finish.Tag = "Finish";
        finish.LocalPosition = new Vector2(MapFinish + 0.05f, MapY);
        finish.Add(Collider.Box(new Vector2(0.1f, 1.4f), isTrigger: true));

        // The third opponent runs the bottom row, the second the middle one, the player the top one.
        // Each rival's badge shows what it races in: the third always a car, the second a bike or the chopper.
        var rival3 = Marker(scene, map, "Map3", "MapRivalCar", MapY - MapRow, "Map2Idle", "Map2Go");
        rival3.Add(new Map3Script());
        var rival2 = Marker(scene, map, "Map2", "MapRivalBike", MapY, "Map3Idle", "Map3Go");
        rival2.Add(new Map2Script());
        rival2.Add(new RivalMarkerScript { Chopper = chopper, Marker = rival2.Get<SpriteView>(), BikeLook = "MapRivalBike", ChopperLook = "MapRivalChopper" });
        // The record's marker runs the player's row, under the player's own: it has no collider, so it
        // finishes nothing.
        var record = scene.Sprite("GhostMarker", map, "GhostStar", MapStart, MapY + MapRow, 0.62f, 0.62f).Owner;
        record.Opacity = GhostOpacity;
        var player = Marker(scene, map, "Map", "MapPlayer", MapY + MapRow, "MapIdle", "MapGo");
        player.Add(new RunRecorderScript());
        ghost.Map = player;
        ghost.GhostMarker = record;
        return player.Add(new MapScript());
    }

    static SceneObject Marker(Scene scene, SceneObject map, string name, string picture, float y, string idle, string go)
    {
        var o = scene.Sprite(name, map, picture, MapStart, y, 0.62f, 0.62f).Owner;
        o.Add(Collider.Circle(RaceClips.MarkerReach, isTrigger: true));
        o.Add(new Animator().AddState(idle, RaceClips.Still(new Vector2(MapStart, y))).AddState(go, RaceClips.MapRun(y)));
        return o;
    }
}

/// The player's vehicle and the scripts on it that the controls reach.
internal sealed record PlayerParts(PlayerScript Script, WheelScript RearWheel, WheelScript FrontWheel,
    PlayerBikeScript Bike, PlayerRiderScript Rider, GhostScript Car);
