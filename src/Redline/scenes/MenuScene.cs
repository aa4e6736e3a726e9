using Redline.Engine;
using Redline.Menu;
using Redline.Platform;

namespace Redline.Scenes;

/// The main menu: panels on the left, the showroom with the chosen vehicle on the right,
/// and below it the garage of the vehicle kind being raced.
internal static class MenuScene
{
    const float PanelX = 340;
    const float ShowroomX = 990;
    const float OffersX = 965;

    // The garages' thumbnails: seven to a row, big enough for a price under each item for sale.
    const float ThumbWidth = 72, ThumbHeight = 58, ThumbStepX = 78, ThumbStepY = 62;
    const float GarageLeft = ShowroomX - 3 * ThumbStepX - ThumbWidth / 2, GarageRight = ShowroomX + 3 * ThumbStepX + ThumbWidth / 2;
    const float CaptionX = GarageLeft + 130, TabX = GarageRight - 70;
    const float GarageY = 395, RidersY = 563;

    // The showroom's spotlights, from the stage's centre line.
    const float SpotlightX = 236, SpotlightY = 290, SpotlightSize = 104;

    // The ride's card: above the left spotlight, below the shop's notice and clear of the widest bike.
    const float CardX = 748, CardY = 188, CardWidth = 200, CardHeight = 96;

    static readonly Rgba SpeedLit = SceneBuilding.Amber;
    static readonly Rgba SpeedUnlit = new(1f, 0.97f, 0.92f, 0.2f);
    static readonly Rgba SpeedUnlitOnTile = new(0.08f, 0.07f, 0.12f, 0.25f);

    // The statistics: a plate per ladder, its best times under its heading, a row of five stars and a row
    // of six badges on each.
    const float LadderWidth = 560, LadderHeight = 210, BikeLadderY = 288, CarLadderY = 502;
    const float StarSize = 54, StarStep = 62, BadgeSize = 64, BadgeStep = 88;
    static readonly Rgba SlotNumber = new(1f, 0.97f, 0.92f, 0.55f);

    const string Rules =
        "Race to the flag on the map before your rivals, and before the clock runs out.\n" +
        "UP and DOWN change lanes. Every car you pass close by in the next lane fills your boost tank; " +
        "hitting one ends the race, unless a SHIELD is up.\n" +
        "GO speeds you up and BRAKE eases off. BOOST lights up once the tank is over 40%: your fastest speed, until the tank runs dry.\n" +
        "Watch the rev needle: shift before it sits in the red for 7 seconds, or the engine cooks. " +
        "Automatic shifts for you; Sequential has up and down; Manual has five gears.\n" +
        "Win a level to open the next one. Faster bikes open the harder levels. Coins on the road and prizes buy new rides.";

    public static void Build(Scene scene)
    {
        var screen = scene.Group("Canvas");
        scene.Picture("Background", screen, "MenuBackground", 640, 360, 1280, 720);
        scene.Picture("Logo", screen, "Logo", PanelX, 62, 330, 110);

        var menuObject = scene.Create("Menu", screen);
        var menu = new MainMenuSript();
        var labels = scene.Group("Labels", screen);
        // The car label's writer needs a sprite to draw on; the showroom draws the ride, so this one takes
        // no room (a small copy of the car beside the shield counter read as a stray picture).
        var chosenCar = scene.Create("ChosenCar", screen).Place(0, 0, 0, 0);
        chosenCar.Add(new SpriteView());
        var choices = ChoiceLabels.Add(scene, labels, chosenCar);
        var level = choices.Level;

        var (choose1, choose2) = BuildShowroom(scene, screen, choices);
        var shop = MenuShop.Build(scene, screen, ShowroomX);

        menu.MenuPanel = BuildMainPanel(scene, screen, menu, level);
        BuildVideoOffers(scene, menu.MenuPanel, VideoOffers.Begin(scene, screen, shop.Coins));
        menu.ChoicePanel = BuildChoicePanel(scene, screen, menu, choices.Cars);
        menu.RulesPanel = BuildTextPanel(scene, screen, "RulesPanel", "HOW TO RACE", Rules, "RulesBack", menu.ShowMain);
        BuildKeys(scene, menu.RulesPanel);
        menu.StatsPanel = BuildStatsPanel(scene, screen, menu, choose1, choose2);
        menu.LevelPanel = BuildLevelPanel(scene, screen, "LevelPanel", "BIKE LEVELS", "Level", new MLevelCountScript(), level,
            "LevelBack", menu.ShowChoice, menu.HideBikeCanvas);

        menu.InCanvas = BuildBikeGarage(scene, screen, menu, choices.Bikes, shop);
        // The riders sit inside the bike garage, so closing the garage closes them too.
        menu.InCanvas2 = BuildRiderGarage(scene, menu.InCanvas, menu, choices.Riders, shop);
        // The car levels sit inside the car canvas, so closing the canvas closes them too.
        menu.InCanvasb = scene.Group("InCanvasb", screen, shown: false);
        menu.LevelPanel2 = BuildLevelPanel(scene, menu.InCanvasb, "LevelPanel2", "CAR LEVELS", "CarLevel", new M2LevelCountScript(), level,
            "CarLevelBack", menu.HideCarCanvas, menu.ShowChoice);
        BuildCarGarage(scene, menu.InCanvasb, choices.Cars, shop);

        var checks = scene.MarkChosenItems(menuObject);
        foreach (var choice in (ReadOnlySpan<string>)["Automatic", "Sequential", "Manual", "Arrows", "Swipe"])
            checks.ShowWhileChosen(scene, scene.Controls[choice]);
        scene.AddSoundSource(menuObject);
        menuObject.Add(menu);
        // Made last, so that it lies over everything, the shop and the offers too.
        scene.Controls["Options"].OnPress(OptionsPanel.Build(scene, screen, screen).Open);
    }

    /// The stage with the chosen vehicle, between two spotlights: returns the spotlights, the choice images.
    static (SceneObject Left, SceneObject Right) BuildShowroom(Scene scene, SceneObject screen, ChoiceLabels choices)
    {
        var showroom = scene.Group("Showroom", screen);
        // The spotlights stand on the floor beside the stage, behind its rim.
        var left = scene.Picture("Choose1", showroom, "SpotlightLeft", ShowroomX - SpotlightX, SpotlightY, SpotlightSize, SpotlightSize).Owner;
        var right = scene.Picture("Choose2", showroom, "SpotlightRight", ShowroomX + SpotlightX, SpotlightY, SpotlightSize, SpotlightSize).Owner;
        scene.Picture("Stage", showroom, "Showroom", ShowroomX, 225, 480, 290);
        RidePreview.Build(scene, showroom, choices, ShowroomX, 250, 400, 220);
        BuildRideCard(scene, showroom);
        return (left, right);
    }

    /// What the ride is: the bike's name, its speed and the levels it wins; for a car, the bike it races as.
    static void BuildRideCard(Scene scene, SceneObject showroom)
    {
        var card = scene.Create("RideCard", showroom).Place(CardX, CardY, CardWidth, CardHeight);
        card.Add(new ImageView { Picture = "CounterPlate" });
        var heading = scene.Text("RideHeading", card, "", 0, -32, CardWidth - 20, 20, 14, SceneBuilding.Amber, bold: true);
        var name = scene.Text("RideName", card, "", 0, -10, CardWidth - 16, 28, 24, SceneBuilding.Paper, bold: true);
        var segments = SpeedBar(scene, card, "RideSpeed", 0, 14, 24, 10, 28);
        var wins = scene.Text("RideWins", card, "", 0, 33, CardWidth - 16, 22, 16, SceneBuilding.Paper, bold: true);
        card.Add(new RideCardScript { Heading = heading, Name = name, Wins = wins, Segments = segments, Lit = SpeedLit, Unlit = SpeedUnlit });
    }

    /// A bar of speed grades centred on (x, y), slowest on the left: returns the segments to light.
    static ImageView[] SpeedBar(Scene scene, SceneObject parent, string name, float x, float y, float width, float height, float step)
    {
        var segments = new ImageView[BikeModels.Grades];
        for (var i = 0; i < segments.Length; i++)
            segments[i] = scene.Picture(name + (i + 1), parent, ArtNames.Plain, x + (i - (segments.Length - 1) / 2f) * step, y, width, height, SpeedUnlit);
        return segments;
    }

    static SceneObject BuildMainPanel(Scene scene, SceneObject screen, MainMenuSript menu, LevelScript level)
    {
        var panel = scene.Group("MenuPanel", screen);
        scene.Picture("MenuPlate", panel, "Panel", PanelX, 400, 600, 560);
        scene.Control("Play", panel, "PLAY", PanelX, 190, 380, 96, menu.ShowChoice).FirstFocus = 1;

        scene.Text("GearsCaption", panel, "GEARS", PanelX, 278, 400, 34, 24, SceneBuilding.Amber, bold: true);
        // The choice in force is the one button that cannot be pressed; it shows as chosen, not as greyed.
        Choice(scene.Control("Automatic", panel, "Automatic", PanelX - 175, 326, 165, 56, menu.SetAuto, level.GearA));
        Choice(scene.Control("Sequential", panel, "Sequential", PanelX, 326, 165, 56, menu.SetSequence, level.GearS));
        Choice(scene.Control("Manual", panel, "Manual", PanelX + 175, 326, 165, 56, menu.SetManual, level.GearM));

        scene.Text("SteeringCaption", panel, "STEERING", PanelX, 396, 400, 34, 24, SceneBuilding.Amber, bold: true);
        Choice(scene.Control("Arrows", panel, "Arrows", PanelX - 90, 444, 165, 56, menu.SetArrows, level.SteerA));
        // The control keeps its name, Swipe; the player reads what the mode is: a joystick on screen.
        Choice(scene.Control("Swipe", panel, "Joystick", PanelX + 90, 444, 165, 56, menu.SetSwipe, level.SteeerJ));

        scene.Control("Stats", panel, "Stats", PanelX - 175, 530, 165, 56, menu.ShowStats);
        scene.Control("Rules", panel, "Rules", PanelX, 530, 165, 56, menu.ShowRules);
        var rated = BuildRateNotice(scene, panel);
        scene.Control("Rate", panel, "Rate", PanelX + 175, 530, 165, 56, menu.RateGame, rated.Watch);

        var sound = scene.Control("Sound", panel, "", PanelX - 210, 624, 72, 72, menu.SwitchSound).Owner;
        menu.SoundOn = scene.Picture("SoundOn", sound, "SoundOnIcon", 0, 0, 52, 52).Owner;
        menu.SoundOff = scene.Picture("SoundOff", sound, "SoundOffIcon", 0, 0, 52, 52).Owner;
        var music = scene.Control("Music", panel, "", PanelX - 120, 624, 72, 72, menu.SwitchMusic).Owner;
        menu.MusicOn = scene.Picture("MusicOn", music, "MusicOnIcon", 0, 0, 52, 52).Owner;
        menu.MusicOff = scene.Picture("MusicOff", music, "MusicOffIcon", 0, 0, 52, 52).Owner;
        // The record run's ghost in a race: the star of its map marker in the icons' ink, faded and marked
        // OFF when switched off.
        var ghost = scene.Control("Ghost", panel, "", PanelX - 30, 624, 72, 72, menu.SwitchGhost).Owner;
        var on = scene.Picture("GhostOn", ghost, "GhostStar", 0, 0, 56, 56);
        on.Tint = SceneBuilding.Ink;
        menu.GhostOn = on.Owner;
        menu.GhostOff = scene.Group("GhostOff", ghost);
        var faded = scene.Picture("GhostOffStar", menu.GhostOff, "GhostStar", 0, 0, 56, 56);
        faded.Tint = SceneBuilding.Ink;
        faded.Owner.Opacity = 0.3f;
        scene.Text("GhostOffMark", menu.GhostOff, "OFF", 0, 1, 64, 28, 20, SceneBuilding.Redline, bold: true);
        // Between the switches and Quit, which gives up some of its width for it.
        scene.Control("Options", panel, "Options", PanelX + 90, 624, 140, 56);
        scene.Control("Quit", panel, "Quit", PanelX + 212, 624, 90, 56, menu.Quit);
        return panel;
    }

    /// Between the showroom and the video offers while the main panel shows: how a press of Rate went.
    /// Its script sits outside the notice, which starts hidden.
    static StorePageNoticeScript BuildRateNotice(Scene scene, SceneObject panel)
    {
        var notice = scene.Group("RateNotice", panel, shown: false);
        scene.Picture("RateNoticePlate", notice, "CounterPlate", OffersX, 410, 600, 76);
        var text = scene.Text("RateNoticeText", notice, "", OffersX, 410, 570, 64, 20, bold: true);
        return scene.Create("RateAnswer", panel).Add(new StorePageNoticeScript { Notice = notice, NoticeText = text });
    }

    /// Under the showroom while the main panel shows: a reward for a short video, in coins or shields.
    static void BuildVideoOffers(Scene scene, SceneObject panel, VideoOffers offers)
    {
        const float x = OffersX, y = 548, width = 186, step = 196;
        scene.Picture("OffersPlate", panel, "CounterPlate", x, y, 620, 180);
        scene.Text("OffersCaption", panel, "FREE REWARDS: WATCH A SHORT VIDEO", x, y - 56, 580, 34, 22, SceneBuilding.Amber, bold: true);
        offers.Offer1500(panel, x - step, y, width);
        offers.Offer2500(panel, x, y, width);
        offers.OfferShields(panel, x + step, y, width);
    }

    static void Choice(Button button)
    {
        button.LockedPicture = "ButtonChosen";
        button.Owner.Scene.AddChosenMark(button, 28);
    }

    static SceneObject BuildChoicePanel(Scene scene, SceneObject screen, MainMenuSript menu, PCarScript cars)
    {
        var panel = scene.Group("ChoicePanel", screen, shown: false);
        scene.Picture("ChoicePlate", panel, "Panel", PanelX, 400, 600, 560);
        scene.Text("ChoiceTitle", panel, "CHOOSE YOUR RIDE", PanelX, 170, 560, 60, 40, SceneBuilding.Paper, bold: true);
        var bikeControl = scene.Control("Bike", panel, "", PanelX - 140, 350, 250, 220, menu.ShowLevel, menu.ShowBikeCanvas, cars.Pcar0);
        bikeControl.FirstFocus = 1;
        var bike = bikeControl.Owner;
        scene.Picture("BikeIcon", bike, ArtNames.Bike(1), 0, -20, 210, 130).PreserveAspect = true;
        scene.Picture("BikeIconRider", bike, ArtNames.Rider(1), 0, -20, 210, 130).PreserveAspect = true;
        scene.Text("BikeCaption", bike, "BIKE", 0, 80, 200, 40, 34, SceneBuilding.Ink, bold: true);
        var car = scene.Control("Car", panel, "", PanelX + 140, 350, 250, 220, menu.ShowLevel2, cars.PcarLast).Owner;
        scene.Picture("CarIcon", car, ArtNames.Car(1), 0, -20, 220, 110, CarColours.OfSprite(7, CarColours.Grey)).PreserveAspect = true;
        scene.Text("CarCaption", car, "CAR", 0, 80, 200, 40, 34, SceneBuilding.Ink, bold: true);
        scene.Control("ChoiceBack", panel, "Back", PanelX, 600, 200, 60, menu.ShowMain);
        return panel;
    }

    static SceneObject BuildStatsPanel(Scene scene, SceneObject screen, MainMenuSript menu, SceneObject choose1, SceneObject choose2)
    {
        var panel = scene.Group("StatsPanel", screen, shown: false);
        scene.Picture("StatsPanelPlate", panel, "Panel", PanelX, 400, 600, 560);
        scene.Text("StatsPanelTitle", panel, "STATISTICS", PanelX, 160, 560, 60, 40, SceneBuilding.Paper, bold: true);
        var (bikeStars, bikeBadges) = BuildLadder(scene, panel, "B", "BIKE LADDER", BikeLadderY, cars: false);
        var (carStars, carBadges) = BuildLadder(scene, panel, "C", "CAR LADDER", CarLadderY, cars: true);
        scene.Control("StatsBack", panel, "Back", PanelX, 642, 200, 60, menu.ShowMain).FirstFocus = 1;

        // The stars and choice images change while the panel is closed too, so their script lives outside it.
        var keeper = scene.Create("Statistics", screen);
        // The stars and badges go into the fields named after them: Star1B ... Win24B, Star1C ... Win24C.
        keeper.Add(new StatsScript
        {
            Choose1 = choose1, Choose2 = choose2,
            ChoiceN = "SpotlightLeft", ChoiceN2 = "SpotlightRight", Choice1 = "NewRide",
        }.Holding(bikeStars).Holding(bikeBadges).Holding(carStars).Holding(carBadges));
        return panel;
    }

    /// One ladder's plate: its heading and wins, five stars and six badges over their empty slots, and what
    /// the next one needs. Objects are named by the ladder's letter: Star1B, Win4B, Star1C, Win4C...
    static (SceneObject[] Stars, SceneObject[] Badges) BuildLadder(Scene scene, SceneObject panel, string ladder, string heading, float y, bool cars)
    {
        var left = PanelX - LadderWidth / 2;
        scene.Picture("Ladder" + ladder + "Plate", panel, "CounterPlate", PanelX, y, LadderWidth, LadderHeight);
        scene.Text("Ladder" + ladder + "Heading", panel, heading, left + 24 + 150, y - 78, 300, 36, 26, SceneBuilding.Amber, bold: true, align: TextAlign.Left);
        var won = scene.Text("Ladder" + ladder + "Won", panel, "0", PanelX + 137, y - 78, 70, 36, 28, SceneBuilding.Paper, bold: true, align: TextAlign.Right);
        scene.Text("Ladder" + ladder + "Of", panel, "/ 24 won", PanelX + 224, y - 76, 96, 36, 20, SceneBuilding.Paper, align: TextAlign.Left);
        var total = scene.Text("Ladder" + ladder + "Times", panel, "", left + 24 + 170, y - 46, 340, 28, 19, SceneBuilding.Paper, bold: true, align: TextAlign.Left);
        var timed = scene.Text("Ladder" + ladder + "Timed", panel, "", PanelX + 160, y - 46, 170, 28, 18, SlotNumber, align: TextAlign.Right);
        scene.Create("Ladder" + ladder + "TimesWriter").Add(new LadderTimesScript { Total = total, Count = timed, Cars = cars });

        var stars = new SceneObject[5];
        for (var i = 0; i < stars.Length; i++)
        {
            var x = left + 24 + StarSize / 2 + i * StarStep;
            scene.Picture("Star" + (i + 1) + ladder + "Slot", panel, "StarEmpty", x, y - 2, StarSize, StarSize);
            stars[i] = scene.Picture("Star" + (i + 1) + ladder, panel, "Star", x, y - 2, StarSize, StarSize).Owner;
        }
        var next = scene.Text("Ladder" + ladder + "Next", panel, "", PanelX + 158, y - 2, 220, 32, 20, SceneBuilding.Paper, bold: true, align: TextAlign.Left);

        var badges = new SceneObject[6];
        for (var i = 0; i < badges.Length; i++)
        {
            var x = PanelX + (i - 2.5f) * BadgeStep;
            var wins = 4 * (i + 1);
            scene.Picture("Win" + wins + ladder + "Slot", panel, "BadgeEmpty", x, y + 64, BadgeSize, BadgeSize);
            // An empty slot tells the wins it waits for; the badge covers the number once earned.
            scene.Text("Win" + wins + ladder + "Need", panel, wins.ToString(System.Globalization.CultureInfo.InvariantCulture),
                x, y + 66, BadgeSize, 30, 22, SlotNumber, bold: true);
            badges[i] = scene.Picture("Win" + wins + ladder, panel, "Badge" + (i + 1), x, y + 64, BadgeSize, BadgeSize).Owner;
        }
        panel.Add(new LadderTextScript { Won = won, Next = next, Cars = cars });
        return (stars, badges);
    }

    static SceneObject BuildTextPanel(Scene scene, SceneObject screen, string name, string title, string text,
        string back, Action showMain)
    {
        var panel = scene.Group(name, screen, shown: false);
        scene.Picture(name + "Plate", panel, "Panel", PanelX, 400, 600, 560);
        scene.Text(name + "Title", panel, title, PanelX, 170, 560, 60, 40, SceneBuilding.Paper, bold: true);
        // The box ends where the keys' caption begins, so that a larger text stops short of it.
        scene.Text(name + "Text", panel, text, PanelX, 342, 540, 240, 17, SceneBuilding.Paper, align: TextAlign.Left);
        scene.Control(back, panel, "Back", PanelX, 642, 200, 56, showMain).FirstFocus = 1;
        return panel;
    }

    /// The keys under the rules, in two columns: the race's own, then those of every screen.
    static void BuildKeys(Scene scene, SceneObject panel)
    {
        scene.Text("RulesKeysCaption", panel, "KEYS (A GAMEPAD WORKS TOO)", PanelX, 478, 540, 28, 19, SceneBuilding.Amber, bold: true, align: TextAlign.Left);
        KeyList(scene, panel, "RulesKeys", KeyTexts.RulesRace, PanelX - 135);
        KeyList(scene, panel, "RulesKeys2", KeyTexts.RulesScreens, PanelX + 135);
    }

    /// A column of keys, as the bindings in force have them.
    static void KeyList(Scene scene, SceneObject panel, string name, Func<ActionBindings, string> written, float x)
    {
        var keys = scene.Text(name, panel, written(scene.Game.Settings.Bindings), x, 546, 270, 104, 16, SceneBuilding.Paper, align: TextAlign.Left);
        keys.Owner.Add(new KeysTextScript { Keys = keys, Written = written });
    }

    /// 24 level buttons, 6 to a row; each chooses its level and starts the race in one press.
    static SceneObject BuildLevelPanel(Scene scene, SceneObject parent, string name, string title, string buttonPrefix,
        LevelCountScript unlocker, LevelScript level, string back, params Action[] backOperations)
    {
        var panel = scene.Group(name, parent, shown: false);
        scene.Picture(name + "Plate", panel, "Panel", PanelX, 400, 600, 560);
        scene.Text(name + "Title", panel, title, PanelX, 160, 560, 60, 40, SceneBuilding.Paper, bold: true);
        var chooses = level.Operations("Level", 1, 24);
        var buttons = new SceneObject[24];
        var times = new Label[24];
        for (var i = 0; i < 24; i++)
        {
            var (row, column) = Math.DivRem(i, 6);
            var button = scene.Control(buttonPrefix + (i + 1), panel, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                PanelX - 225 + column * 90, 240 + row * 82, 76, 70, chooses[i], level.PlayGame);
            button.Owner.Get<ImageView>().Picture = "LevelButton";
            button.LockedPicture = "LevelButtonLocked";
            // The highest level open, the one a player comes to race next: the higher the level, the lower
            // its rank. The focus never lands on the garage's buy controls beside the panel.
            button.FirstFocus = 24 - i;
            buttons[i] = button.Owner;
            times[i] = scene.Text(buttonPrefix + (i + 1) + "Time", button.Owner, "", 0, 21, 72, 16, 13, SceneBuilding.Ink, bold: true);
        }
        // Outside the panel, which starts hidden: the times are written as the menu starts, not as it opens.
        scene.Create(name + "Times").Add(new LevelTimesScript { Times = times, Cars = buttonPrefix != "Level" });
        // Level 1 is always open, so the unlocker holds the buttons of levels 2 to 24.
        panel.Add(unlocker.Numbered("Level", 2, 24, n => buttons[n - 1]));
        scene.Control(back, panel, "Back", PanelX, 620, 200, 60, backOperations);
        return panel;
    }

    static SceneObject BuildBikeGarage(Scene scene, SceneObject screen, MainMenuSript menu, BikeScript bikes, MenuShop shop)
    {
        var (canvas, thumbnails) = BuildPicker(scene, screen, "InCanvas", "PICK A BIKE", GarageY, "Riders", "Riders", menu.ShowBikeCanvas2,
            "ChooseBike", ArtNames.Bike, bikes.Operations("ChooseB", 1, 13));
        var sold = shop.SellBikes(scene, canvas, thumbnails);
        // Each bike's speed on its tile, and again over the veil while it is for sale: what a purchase buys.
        for (var n = 1; n <= thumbnails.Length; n++)
        {
            ThumbnailSpeed(scene, thumbnails[n - 1], n, SpeedUnlitOnTile);
            if (n >= 3) ThumbnailSpeed(scene, sold[n - 3], n, SpeedUnlit);
        }
        return canvas;
    }

    static SceneObject BuildRiderGarage(Scene scene, SceneObject parent, MainMenuSript menu, BikeRiderScript riders, MenuShop shop)
    {
        var (canvas, thumbnails) = BuildPicker(scene, parent, "InCanvas2", "PICK A RIDER", RidersY, "RidersDone", "Done", menu.HideBikeCanvas2,
            "ChooseRider", ArtNames.RiderFace, riders.Operations("ChooseB", 1, 13));
        shop.SellRiders(scene, canvas, thumbnails);
        return canvas;
    }

    /// A small speed bar along the top right of a bike's tile.
    static void ThumbnailSpeed(Scene scene, SceneObject tile, int bike, Rgba unlit)
    {
        var bar = SpeedBar(scene, tile, tile.Name + "Speed", ThumbWidth / 2 - 21, -ThumbHeight / 2 + 8, 5, 7, 6);
        for (var i = 0; i < bar.Length; i++) bar[i].Tint = i < BikeModels.Grade(bike) ? SpeedLit : unlit;
    }

    /// A canvas under the showroom: a caption with a tab control beside it, and thumbnails to choose from.
    static (SceneObject Canvas, SceneObject[] Thumbnails) BuildPicker(Scene scene, SceneObject parent, string name, string caption, float y,
        string tab, string tabCaption, Action tabOperation, string prefix, Func<int, string> picture, Action[] choose)
    {
        var canvas = scene.Group(name, parent, shown: false);
        scene.Text(name + "Caption", canvas, caption, CaptionX, y, 260, 36, 26, SceneBuilding.Amber, bold: true, align: TextAlign.Left);
        scene.Control(tab, canvas, tabCaption, TabX, y, 140, 40, tabOperation);
        return (canvas, ThumbnailGrid(scene, canvas, prefix, picture, choose, y + 51));
    }

    static void BuildCarGarage(Scene scene, SceneObject canvas, PCarScript cars, MenuShop shop)
    {
        scene.Text("CarsCaption", canvas, "PICK A CAR", CaptionX, GarageY, 260, 36, 26, SceneBuilding.Amber, bold: true, align: TextAlign.Left);
        shop.SellCars(scene, canvas, ThumbnailGrid(scene, canvas, "ChooseCar", ArtNames.Car, cars.Operations("Pcar", 1, 12), GarageY + 51));

        scene.Text("PaintCaption", canvas, "PAINT", CaptionX, RidersY, 260, 36, 26, SceneBuilding.Amber, bold: true, align: TextAlign.Left);
        // The paint in use, right after its caption, so that it reads as what the row below chooses.
        var swatch = scene.Picture("Swatch", canvas, "Swatch", GarageLeft + 116, RidersY, 34, 34);
        swatch.Owner.Add(new CarColorImageScript());
        var paint = cars.Operations("Pcol", 1, 10);
        for (var i = 0; i < paint.Length; i++)
        {
            var colour = scene.Control("Colour" + (i + 1), canvas, "", ShowroomX - 216 + i * 48, RidersY + 55, 42, 42, paint[i]).Owner;
            var face = colour.Get<ImageView>();
            face.Picture = "Swatch";
            face.Tint = CarColours.OfSprite(i + 1, CarColours.Grey);
        }
    }

    /// Two rows of thumbnails under the showroom, seven to a row; returns the choose controls in order.
    static SceneObject[] ThumbnailGrid(Scene scene, SceneObject canvas, string prefix, Func<int, string> picture, Action[] choose, float top)
    {
        var thumbnails = new SceneObject[choose.Length];
        for (var i = 0; i < choose.Length; i++)
        {
            var (row, column) = Math.DivRem(i, 7);
            var button = scene.Control(prefix + (i + 1), canvas, "", GarageLeft + ThumbWidth / 2 + column * ThumbStepX, top + row * ThumbStepY,
                ThumbWidth, ThumbHeight, choose[i]).Owner;
            button.Get<ImageView>().Picture = "Thumb";
            scene.Picture(prefix + (i + 1) + "Picture", button, picture(i + 1), 0, -2, 64, 46).PreserveAspect = true;
            scene.AddChosenMark(button.Get<Button>(), 22);
            thumbnails[i] = button;
        }
        return thumbnails;
    }
}
