/*
 * Builds the scenery for the game's levels: a table pairs each level name with a method that
 * composes one Theme from calls to Sky, Land, Flora, Roadside and other painters. Such a method
 * passes the sky colours, the backdrop layers, the road, the verge and, in some themes, a last
 * list of effects such as lamp pools, mist, snow or rain. The road goes through one helper that
 * fills in defaults. A Theme is made anew each time a table entry is invoked, while the colour
 * arrays are shared. Layer lists run roughly from far to near, because paint on a Skia canvas
 * covers what lies beneath.
 */
using SkiaSharp;
using static Redline.Art.Screens.Palette;
using static Redline.Art.Tracks.Track;

namespace Redline.Art.Tracks;

/// Every level's place, and the stretch of it a car drives ("a" after the number): same country and colours,
/// another stretch of road, often another hour.
internal static class Places
{
    /// <summary>
    /// Static fields are initialised from top to bottom, so this one must stay above Cloud, which
    /// reads it; below it, Cloud would be built from a default SKColor.
    /// </summary>
    static readonly SKColor White = SKColors.White;
    /// <summary>
    /// Slightly see-through, so a little sky shows in the clouds. Themes pair it with CloudShade
    /// or, under warmer skies, with a shade of their own such as 0xE8D4C0.
    /// </summary>
    static readonly SKColor Cloud = White.Alpha(0.95f);
    static readonly SKColor CloudShade = Hex(0xC4DDF2);
    static readonly SKColor Pavement = Hex(0xB8BCC8);
    static readonly SKColor Steel = Hex(0xB4BAC8);
    static readonly SKColor Timber = Hex(0x9A6A42);
    /// <summary>
    /// Serves road markings: it is the edge colour in four themes and the lane paint in two,
    /// AutumnAfternoon and DesertHighway.
    /// </summary>
    static readonly SKColor Yellow = Hex(0xF2C230);
    /// <summary>
    /// Lamp light for four night or dusk themes. It goes to the lamps and to their pools on the
    /// road, and StormMotorway also tints its wet road with it.
    /// </summary>
    static readonly SKColor Sodium = Hex(0xFFB050);
    /// <summary>
    /// One array instance handed to CityDay and Suburbs. Treat it as read-only: writing to an
    /// element would recolour themes made later.
    /// </summary>
    static readonly SKColor[] Greens = [Hex(0x5EB04E), Hex(0x4A9A48), Hex(0x78C05A)];
    /// <summary>
    /// Colours both the nearest trees and the fallen leaves on the road in AutumnForest, so a
    /// change here keeps the two matched.
    /// </summary>
    static readonly SKColor[] Autumn = [Hex(0xE8642A), Hex(0xF0A030), Hex(0xC83A2A), Hex(0xF2C84A)];
    /// <summary>
    /// Red and Amber come from Palette, so a change to the palette reaches the containers too.
    /// </summary>
    static readonly SKColor[] Boxes = [Red, Hex(0x2E6FC0), Amber, Hex(0x19A394), Hex(0xE8E0D0), Hex(0x7A4AB0)];

    /// <summary>
    /// Takes the two tarmac colours as plain hex numbers and converts them here. The third colour
    /// is derived from bottom, mixed with Ink at 0.3 and made half transparent, so it follows when
    /// bottom changes. A missing paint becomes Paper; a missing edge takes paint, then Paper.
    /// CityDay thus gets Paper twice, DesertNight's 0xD8D8F0 serves both, CityMotorway keeps Paper
    /// lanes with a Yellow edge, and DesertHighway sets Yellow and Paper separately. A null surface
    /// is passed on as null.
    /// </summary>
    static RoadLook Road(uint top, uint bottom, Lanes lanes, Action<SKCanvas>[] far, Action<SKCanvas>[] near,
        Action<SKCanvas>? surface = null, SKColor? paint = null, SKColor? edge = null) =>
        new(Hex(top), Hex(bottom), Mix(Hex(bottom), Ink, 0.3f).Alpha(0.5f), paint ?? Paper, edge ?? paint ?? Paper, lanes, far, near, surface);

    /// <summary>
    /// Wraps the curb in a new one-item list, the shape Road takes for its far side. A theme that
    /// wants a fence as well writes the list out itself, fence first.
    /// </summary>
    static Action<SKCanvas>[] FarCurb(SKColor colour) => [Edges.Curb(FarEdge, colour)];

    /// <summary>
    /// Does the same at NearEdge. Snow, spaceport and race themes pass a snow bank, light strip or
    /// kerb there instead.
    /// </summary>
    static Action<SKCanvas>[] NearCurb(SKColor colour) => [Edges.Curb(NearEdge, colour)];

    /// <summary>
    /// Holds the methods themselves, not their results, so loading this class builds no theme, and
    /// invoking Make twice gives two separate objects. The methods are private, so a new place also
    /// needs a row here before callers can reach it. Nothing checks the names for duplicates. An
    /// "a" entry directly follows its level; levels 3, 4, 9, 10, 13, 15, 16 and 22 have none.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Func<Theme> Make)> All =
    [
        ("Lvl1", CityDay), ("Lvl1a", CityMotorway), ("Lvl2", CitySunset), ("Lvl2a", CityFlyover),
        ("Lvl3", Suburbs), ("Lvl4", Farmland), ("Lvl5", Cliffs), ("Lvl5a", CliffsEvening),
        ("Lvl6", Boardwalk), ("Lvl6a", Pier), ("Lvl7", PineForest), ("Lvl7a", PineDawn),
        ("Lvl8", AutumnForest), ("Lvl8a", AutumnAfternoon), ("Lvl9", MountainPass), ("Lvl10", Canyon),
        ("Lvl11", DunesNoon), ("Lvl11a", DesertHighway), ("Lvl12", DesertNight), ("Lvl12a", DesertNightTown),
        ("Lvl13", NeonCity), ("Lvl14", Docks), ("Lvl14a", Refinery), ("Lvl15", Harbour),
        ("Lvl16", SeaBridge), ("Lvl17", SnowPeaks), ("Lvl17a", SkiResort), ("Lvl18", SnowForestNight),
        ("Lvl18a", SnowForestDusk), ("Lvl19", Volcano), ("Lvl19a", LavaLake), ("Lvl20", NightMotorway),
        ("Lvl20a", BlueHourMotorway), ("Lvl21", Spaceport), ("Lvl21a", SpaceportLaunch), ("Lvl22", FrozenLake),
        ("Lvl23", Storm), ("Lvl23a", StormMotorway), ("Lvl24", GrandPrix), ("Lvl24a", NightRace),
    ];

    /// <summary>
    /// Both skylines stand on RoadTop, the pale one listed first so that the bright one lies over
    /// it. The ground strip runs to RoadTop + 4, as the Land.Band strips in the other themes do, so
    /// it laps past the road's upper edge and leaves no gap. The lamps get 0.2 for daylight,
    /// against 0.5 to 0.75 where lamp pools are used.
    /// </summary>
    static Theme CityDay() => new(
        [Hex(0x3C8FE0), Hex(0x7DC0F0), Hex(0xCFEFFF)],
        [
            Sky.Clouds(5, 1, 70, 150, Cloud, CloudShade),
            Land.Skyline(11, RoadTop, 80, 180, [Hex(0xA9C6E6), Hex(0xB7D0EC)], Hex(0xD6E6F6), 0.3f, 0, 50, 90),
            Land.Skyline(12, RoadTop, 50, 150, [Hex(0x4F7CC4), Hex(0xE86A5A), Hex(0xF2C14E), Hex(0x6CC3B4), Hex(0x8A7FD0)], Hex(0xDFF3FF), 0.6f, 3),
            Land.Band(266, RoadTop + 4, Hex(0xD8D0C4), Hex(0xB8B0A4)),
            Flora.Leafy(3, 6, 282, 15, 20, Greens, 3),
            Roadside.Lamps(8, 120, Hex(0x5E6270), Hex(0xFFF0C0), 2.5f, 0.2f),
        ],
        Road(0x56596C, 0x45485A, Lanes.Dashed, FarCurb(Pavement), NearCurb(Pavement)),
        Verges.Speckled(Hex(0xD0C8BC), Hex(0xB0A89C), Hex(0x8A8478)));

    /// <summary>
    /// The edge colour has to be passed by name because surface and paint, which come before it,
    /// are left out. The Amber in the far list belongs to the concrete barrier, not to the road
    /// markings.
    /// </summary>
    static Theme CityMotorway() => new(
        [Hex(0x4C86D0), Hex(0x9CC4E8), Hex(0xF6E2C0)],
        [
            Sky.Clouds(3, 2, 80, 140, Cloud, Hex(0xE8D4C0), 0.8f),
            Land.Skyline(21, RoadTop, 60, 130, [Hex(0xB8C4D8)], Hex(0xDCE4F0), 0.2f, 0, 40, 80),
            Land.Skyline(22, RoadTop, 90, 175, [Hex(0x3C6EA8), Hex(0x5A8CC4), Hex(0x8FA4B8)], Hex(0xFFE8B0), 0.35f, 3, 60, 120),
            Land.Band(262, RoadTop + 4, Hex(0x8CAA5A), Hex(0x6A8A48)),
            Roadside.Signs([300, 812], FarEdge, Hex(0x1E7A4A), 3),
        ],
        Road(0x4C4E5A, 0x3E404C, Lanes.Long, [Edges.Concrete(FarEdge, 30, Hex(0xC8C4BC), Amber)], NearCurb(Hex(0xA8A49C)), edge: Yellow),
        Verges.Grass(Hex(0x8CA850), Hex(0x6A8A40), Hex(0x4E6A30)));

    /// <summary>
    /// The lamps and their light on the road are two separate calls, one in the layers and one in
    /// the last list. Both get 8 and Sodium; change one count alone and the pools no longer match
    /// the posts. The haze sits between the skylines, so it veils the far one and leaves the near
    /// silhouettes sharp.
    /// </summary>
    static Theme CitySunset() => new(
        [Hex(0x2A2F6A), Hex(0x8A3F7A), Hex(0xF06A4A), Hex(0xFFC46A)],
        [
            Sky.Sun(760, 215, 62, Hex(0xFFE08A), Hex(0xFF6A2E), 380, 0.6f),
            Sky.Streaks(6, 3, 120, 210, Hex(0xFF9A7A).Alpha(0.55f)),
            Land.Skyline(31, RoadTop, 70, 185, [Hex(0x7A3E6E)], Hex(0xFFB870), 0.15f, 0),
            Land.Haze(170, RoadTop, Hex(0xF07A5A), 0.3f),
            Land.Skyline(32, RoadTop, 40, 125, [Hex(0x3A2450), Hex(0x4A2A5A), Hex(0x2E2046)], Hex(0xFFC870), 0.45f, 3),
            Roadside.Lamps(8, 120, Hex(0x3A3450), Sodium, 2.5f, 0.6f),
        ],
        Road(0x4A3F5A, 0x33293F, Lanes.Dashed, FarCurb(Hex(0x9A8AA8)), NearCurb(Hex(0x9A8AA8))),
        Verges.Speckled(Hex(0x6A5A74), Hex(0x4A3E58), Hex(0x3A2E46)),
        [Roadside.LampPools(8, Sodium, 0.28f)]);

    /// <summary>
    /// Lamps and LampPools share the final 100 as well as the count 4 and the colour 0xFFE8C0, so
    /// all three must be edited in pairs. Water replaces a ground verge, and a guard rail replaces
    /// the far curb.
    /// </summary>
    static Theme CityFlyover() => new(
        [Hex(0x1E2250), Hex(0x5A3A7A), Hex(0xC85A6A), Hex(0xF0A060)],
        [
            Sky.Stars(30, 4, 90, Paper.Alpha(0.6f)),
            Sky.Sun(260, 262, 76, Hex(0xFFD080), Hex(0xF0583A), 320, 0.55f),
            Land.Skyline(33, RoadTop - 10, 30, 110, [Hex(0x5A3A6A), Hex(0x4E3460)], Hex(0xFFB060), 0.35f, 0, 30, 70),
            Land.Haze(200, RoadTop, Hex(0xC85A6A), 0.35f),
            Land.Band(270, RoadTop + 4, Hex(0x4A3658), Hex(0x3A2A48)),
            Roadside.Lamps(4, 150, Hex(0x4A4460), Hex(0xFFE8C0), 2.5f, 0.5f, 100),
        ],
        Road(0x3E3850, 0x2E283E, Lanes.Studded, [Edges.GuardRail(FarEdge, Hex(0xB0A8C0), 2.5f)], NearCurb(Hex(0x8A80A0)), edge: Amber),
        Verges.Water(Hex(0x4A3A6A), Hex(0x2A2248), Hex(0xF0A070)),
        [Roadside.LampPools(4, Hex(0xFFE8C0), 0.22f, 100)]);

    /// <summary>
    /// Pale trees come before the ground strip, then houses and fuller trees after it, which gives
    /// the street its depth. The fence stands 8 units behind the curb and is listed before it, so
    /// the curb lies on top where they meet.
    /// </summary>
    static Theme Suburbs() => new(
        [Hex(0x8FC8F0), Hex(0xCDE8F6), Hex(0xFFF0D0)],
        [
            Sky.Sun(180, 190, 40, Hex(0xFFF4C0), Hex(0xFFD070), 300, 0.45f),
            Sky.Clouds(4, 5, 100, 160, Cloud, Hex(0xE8DCD0), 0.8f),
            Land.Hills(236, 36, 2, 0, Hex(0xA8D0B0), Hex(0x98C4A4)),
            Flora.Leafy(4, 16, 258, 9, 13, [Hex(0x86BE82), Hex(0x74B070)], 0),
            Land.Band(258, RoadTop + 4, Hex(0x86CC6E), Hex(0x5EA854)),
            Buildings.Houses(5, 5, 276, [Hex(0xF4E4C8), Hex(0xBFE0F0), Hex(0xF6D0C8), Hex(0xE8F0C8)], [Hex(0xC4463A), Hex(0x5A6A8A), Hex(0x8A4A3A)], Hex(0xBFE6FF), 3),
            Flora.Leafy(6, 5, 288, 20, 25, Greens, 3),
        ],
        Road(0x5E6172, 0x4A4D5E, Lanes.Dashed, [Edges.Fence(FarEdge - 8, 22, Paper, 2.5f), Edges.Curb(FarEdge, Pavement)], NearCurb(Pavement)),
        Verges.Grass(Hex(0x6EBE5C), Hex(0x4E9A48), Hex(0x3E8040)));

    /// <summary>
    /// The hill calls step from 228 to 250 to 268 while their second number falls from 46 to 34 to
    /// 18, so nearer ridges sit lower and flatter. No ground strip follows, so the last ridge
    /// serves as the field under the barn and bales. It shares its two greens with the verge;
    /// recolour them together.
    /// </summary>
    static Theme Farmland() => new(
        [Hex(0x4A9AE8), Hex(0x9ED2F4), Hex(0xE8F6FF)],
        [
            Sky.Clouds(5, 6, 90, 150, Cloud, CloudShade),
            Land.Hills(228, 46, 2, 1, Hex(0x9CC890), Hex(0x8CBC84)),
            Land.Hills(250, 34, 3, 2.2f, Hex(0xEAC65C), Hex(0xD8B04A), 2),
            Land.Hills(268, 18, 4, 0.4f, Hex(0x7CC45A), Hex(0x5EA84A), 2.5f),
            Buildings.Windmill(700, 262, 0.8f, Hex(0xF0E6D6), Hex(0x8A4A3A), 3),
            Buildings.Barn(250, 276, 0.9f, 3),
            Roadside.Poles(4, FarEdge - 6, 130, Timber, 2),
            Buildings.Bales(7, 4, 284, 12, 2.5f),
        ],
        Road(0x62656F, 0x4E515C, Lanes.Dashed, [Edges.Fence(FarEdge - 6, 24, Hex(0xA8784A), 2.5f), Edges.Curb(FarEdge, Hex(0xA8A898))], NearCurb(Hex(0xA8A898))),
        Verges.Grass(Hex(0x7CC45A), Hex(0x5EA84A), Hex(0x3E8A38)));

    /// <summary>
    /// The lighthouse at 850 belongs to the headland at 820, so move both by the same amount. The
    /// ground strip starts at 266 and covers the lower part of the sea. It uses the same two greens
    /// as the verge, so the land seems to continue across the road.
    /// </summary>
    static Theme Cliffs() => new(
        [Hex(0x3A8AE0), Hex(0x8CC8F0), Hex(0xDFF4FF)],
        [
            Sky.Clouds(4, 7, 100, 150, Cloud, CloudShade),
            Land.Water(196, RoadTop + 4, Hex(0x5AA8D8), Hex(0x1E5A9A), White.Alpha(0.7f), 8),
            Land.Headland(220, 214, 130, 46, Hex(0x7AB86A), Hex(0xA89A88), 0),
            Land.Headland(820, 236, 150, 92, Hex(0x6AB85A), Hex(0xB8A088), 3),
            Buildings.Lighthouse(850, 146, 0.7f, 3, false),
            Land.Band(266, RoadTop + 4, Hex(0x6AB85A), Hex(0x4E9A48)),
            Flora.Bushes(9, 7, 284, 12, Hex(0x4E9A48), 2.5f),
        ],
        Road(0x5A5D6E, 0x46495A, Lanes.Dashed, [Edges.GuardRail(FarEdge, Steel, 2.5f)], NearCurb(Pavement)),
        Verges.Grass(Hex(0x6AB85A), Hex(0x4E9A48), Hex(0x3A7A38)));

    /// <summary>
    /// The sun's 330 is repeated as the last argument of the water, which keeps the glitter under
    /// the sun. Pier does the same with 860 and Docks with 300, so move each pair together.
    /// </summary>
    static Theme CliffsEvening() => new(
        [Hex(0x3A3A7A), Hex(0xA85A8A), Hex(0xF08A70), Hex(0xFFC080)],
        [
            Sky.Streaks(5, 9, 110, 180, Hex(0xFFB090).Alpha(0.5f)),
            Sky.Sun(330, 206, 48, Hex(0xFFE090), Hex(0xFF703A), 300, 0.55f),
            Land.Water(206, RoadTop + 4, Hex(0xC87A8A), Hex(0x3A3A6A), Hex(0xFFD0A0).Alpha(0.7f), 10, 330),
            Land.Headland(640, 226, 160, 70, Hex(0x5A6A5A), Hex(0x6A4E5A), 3),
            Land.Headland(60, 216, 90, 30, Hex(0x6A6A6A), Hex(0x7A5A6A), 0),
            Land.Band(266, RoadTop + 4, Hex(0x5A8A4A), Hex(0x3E6A3A)),
        ],
        Road(0x4E4A5E, 0x3A3648, Lanes.Long, [Edges.Wall(FarEdge, 22, Hex(0xB8A890), 2.5f)], NearCurb(Hex(0xA89A90))),
        Verges.Grass(Hex(0x5A8A4A), Hex(0x3E6A3A), Hex(0x2E5430)));

    /// <summary>
    /// The water ends at 252 and the sand begins at 250; the 2 units of overlap keep the sky from
    /// showing between them. Drifts has no material of its own: a sand colour makes it sand here,
    /// and the snow themes give it near-white.
    /// </summary>
    static Theme Boardwalk() => new(
        [Hex(0x2A9AF0), Hex(0x7ED0F8), Hex(0xD8F6FF)],
        [
            Sky.Sun(860, 130, 34, Hex(0xFFFBE0), Hex(0xFFE070), 220, 0.5f),
            Sky.Clouds(3, 10, 120, 170, Cloud, CloudShade, 0.8f),
            Land.Water(206, 252, Hex(0x40C8D8), Hex(0x1A9AB8), White.Alpha(0.8f), 11),
            Land.Band(250, RoadTop + 4, Hex(0xF6E0A8), Hex(0xEACF8E)),
            Flora.Palms(12, 6, 282, 110, 150, 3, Hex(0x3CAA4A), Hex(0xB08050)),
        ],
        Road(0x6A6A72, 0x55555E, Lanes.Dashed, [Edges.Railing(FarEdge, 24, Hex(0xE8D2A8), 2)], NearCurb(Hex(0xE0D0B0)), Surfaces.Drifts(Hex(0xF0DCA0), 0.7f)),
        Verges.Sand(Hex(0xF6E0A8), Hex(0xE8C888), Hex(0xD8B070)));

    /// <summary>
    /// The wheel is listed after the water and before the sand, and stands at 254 where the sand
    /// begins, so the beach can cover its foot. The lamps and their pools share 4, 0xFFE0A0 and
    /// 160.
    /// </summary>
    static Theme Pier() => new(
        [Hex(0x3A4A9A), Hex(0xB870A0), Hex(0xF8A888), Hex(0xFFD8A0)],
        [
            Sky.Sun(860, 236, 44, Hex(0xFFE8A0), Hex(0xFF8A4A), 300, 0.55f),
            Land.Water(226, 258, Hex(0xD88A9A), Hex(0x6A5A9A), Hex(0xFFD8A0).Alpha(0.75f), 12, 860),
            Buildings.BigWheel(280, 254, 64, 3, true),
            Land.Band(254, RoadTop + 4, Hex(0xE8C8A0), Hex(0xD0AE88)),
            Buildings.Huts(13, 8, 284, 2.5f),
            Flora.Palms(14, 3, 286, 120, 150, 3, Hex(0x2E8A48), Hex(0x8A6040)),
            Roadside.Lamps(4, 120, Hex(0x2E5A6A), Hex(0xFFE0A0), 2.5f, 0.55f, 160),
        ],
        Road(0x5A5468, 0x443E52, Lanes.Dashed, [Edges.Railing(FarEdge, 24, Hex(0xD8E8F0), 2)], NearCurb(Hex(0xD0C0A8)), Surfaces.Drifts(Hex(0xE8CCA0), 0.5f)),
        Verges.Sand(Hex(0xE8C8A0), Hex(0xCCA880), Hex(0xB89070)),
        [Roadside.LampPools(4, Hex(0xFFE0A0), 0.2f, 160)]);

    /// <summary>
    /// The pine rows get fewer, taller and darker towards the road: 30 trees of 50 to 80, 20 of 80
    /// to 120, then 11 of 120 to 170. The ground strip starts at 244 and comes after the first row,
    /// which stands at 246, so it hides those trees' feet.
    /// </summary>
    static Theme PineForest() => new(
        [Hex(0x6AB0E0), Hex(0xB0DCF0), Hex(0xE8F6F0)],
        [
            Sky.Clouds(4, 15, 90, 140, Cloud, CloudShade, 0.8f),
            Land.Hills(212, 44, 2, 0, Hex(0x9CC0B8), Hex(0x8AB4AA)),
            Flora.Pines(16, 30, 246, 50, 80, Hex(0x7AA898), 0),
            Land.Band(244, RoadTop + 4, Hex(0x5E8E6A), Hex(0x3E6A48)),
            Flora.Pines(17, 20, 268, 80, 120, Hex(0x4A8A62), 0),
            Flora.Pines(18, 11, 288, 120, 170, Hex(0x2E6A48), 3),
        ],
        Road(0x58606A, 0x444C56, Lanes.Dashed, [Edges.Fence(FarEdge - 4, 22, Hex(0x8A5A3A), 2.5f), Edges.Curb(FarEdge, Hex(0x9A9A88))], NearCurb(Hex(0x9A9A88))),
        Verges.Grass(Hex(0x4A7A44), Hex(0x345A34), Hex(0x2A4A2C)));

    /// <summary>
    /// Each mist layer fades the pine row listed before it and leaves the next one clear; put both
    /// at the end and the nearest trees would turn pale too. The third mist, thinner at 0.25, is in
    /// the last list with the effects that lie over the road.
    /// </summary>
    static Theme PineDawn() => new(
        [Hex(0x8A9AD0), Hex(0xE8B8A8), Hex(0xF8E0C8)],
        [
            Sky.Sun(600, 222, 40, Hex(0xFFF4D8), Hex(0xFFC0A0), 280, 0.5f),
            Flora.Pines(19, 34, 236, 50, 80, Hex(0xA8A0C0), 0),
            Weather.Mist(190, 250, Hex(0xF8E8E0), 0.6f),
            Flora.Pines(20, 24, 258, 80, 110, Hex(0x7A80A0), 0),
            Weather.Mist(220, 270, Hex(0xF8E8E0), 0.5f),
            Land.Band(258, RoadTop + 4, Hex(0x5A6A6A), Hex(0x3E4E50)),
            Flora.Pines(21, 10, 288, 130, 175, Hex(0x3A5A58), 3),
        ],
        Road(0x5A5E6C, 0x464A58, Lanes.Long, [Edges.GuardRail(FarEdge, Hex(0xC8C0C8), 2.5f)], NearCurb(Hex(0xA8A4A8)), edge: Yellow),
        Verges.Grass(Hex(0x4E6A5A), Hex(0x3A5044), Hex(0x8AA8A0)),
        [Weather.Mist(240, 340, Hex(0xF8E8E0), 0.25f)]);

    /// <summary>
    /// The tree rows thin out as the crowns grow: 20 of 11 to 15, 12 of 18 to 22, 9 of 27 to 34.
    /// The verge passes 320 where most themes leave that argument at its default, and its orange
    /// specks match the leaves.
    /// </summary>
    static Theme AutumnForest() => new(
        [Hex(0x5A9AD8), Hex(0xA8D0EC), Hex(0xF4E8D0)],
        [
            Sky.Clouds(4, 22, 90, 150, Cloud, Hex(0xE0D0C0), 0.9f),
            Land.Hills(226, 40, 2, 1, Hex(0xD0B088), Hex(0xC0A078)),
            Flora.Leafy(23, 20, 258, 11, 15, [Hex(0xE8A060), Hex(0xD88A50), Hex(0xE8C070)], 0),
            Land.Band(258, RoadTop + 4, Hex(0x9A8A44), Hex(0x7A6A34)),
            Flora.Leafy(25, 12, 270, 18, 22, [Hex(0xD8843A), Hex(0xE8A83A), Hex(0xC8543A)], 0),
            Flora.Leafy(24, 9, 288, 27, 34, Autumn, 3),
        ],
        Road(0x5A5A66, 0x464652, Lanes.Dashed, [Edges.Fence(FarEdge - 4, 22, Hex(0x7A4A2A), 2.5f), Edges.Curb(FarEdge, Hex(0xA89A80))], NearCurb(Hex(0xA89A80)), Surfaces.Leaves(Autumn)),
        Verges.Speckled(Hex(0x8A7A3A), Hex(0x6A5A2A), Hex(0xE8742A), 320));

    /// <summary>
    /// The three leaf colours are written out twice, for the trees and for the road, so edit both.
    /// Yellow and Paper follow the surface by position: drop the Paper and the edge would fall back
    /// to Yellow.
    /// </summary>
    static Theme AutumnAfternoon() => new(
        [Hex(0x6A8AC8), Hex(0xE8B880), Hex(0xF8D8A0)],
        [
            Sky.Sun(820, 214, 44, Hex(0xFFF0B0), Hex(0xFFB040), 320, 0.55f),
            Sky.Streaks(4, 25, 120, 190, Hex(0xFFE0B0).Alpha(0.5f)),
            Land.Hills(232, 42, 3, 0.6f, Hex(0xC89A70), Hex(0xB88A60)),
            Flora.Pines(26, 22, 262, 60, 90, Hex(0x5A6A3A), 0),
            Land.Band(262, RoadTop + 4, Hex(0x8A6A34), Hex(0x6A5028)),
            Roadside.Poles(4, FarEdge - 8, 130, Timber, 2),
            Flora.Leafy(27, 7, 288, 20, 27, [Hex(0xD8542A), Hex(0xF09030), Hex(0xB8302A)], 3),
        ],
        Road(0x5A5460, 0x46404C, Lanes.Double, [Edges.Wall(FarEdge, 22, Hex(0xA89878), 2.5f)], NearCurb(Hex(0xA89A80)), Surfaces.Leaves([Hex(0xD8542A), Hex(0xF09030), Hex(0xB8302A)]), Yellow, Paper),
        Verges.Speckled(Hex(0x7A6A30), Hex(0x5A4A24), Hex(0xD8542A), 320));

    /// <summary>
    /// The haze lies between the two ranges, so it fades the first and leaves the second crisp. It
    /// repeats the last sky colour, 0xD8EEFA, which lets the far range melt into the sky; change
    /// the two together.
    /// </summary>
    static Theme MountainPass() => new(
        [Hex(0x2E7AD8), Hex(0x80BCEC), Hex(0xD8EEFA)],
        [
            Sky.Clouds(3, 28, 100, 140, Cloud, CloudShade, 0.7f),
            Land.Peaks(29, 5, 250, 110, 160, Hex(0x9AA8C8), Paper, 0.45f),
            Land.Haze(150, 260, Hex(0xD8EEFA), 0.35f),
            Land.Peaks(30, 7, 272, 60, 100, Hex(0x6A6A80), Hex(0xF0F4FA), 0.3f, 2.5f),
            Land.Hills(280, 22, 3, 0.4f, Hex(0x8A9A6A), Hex(0x6A7A50), 2.5f),
            Flora.Pines(31, 9, 288, 50, 80, Hex(0x2E5A44), 2.5f),
        ],
        Road(0x5A5C68, 0x464852, Lanes.Dashed, [Edges.GuardRail(FarEdge, Steel, 2.5f)], NearCurb(Hex(0x9A9AA0)), edge: Yellow),
        Verges.Speckled(Hex(0x8A8A84), Hex(0x6A6A66), Hex(0x4A4A48)));

    /// <summary>
    /// The pale mesas stand at 250, where the ground strip listed after them begins, so the strip
    /// closes off their base. The red ones come later and stand at 286, on top of that strip.
    /// </summary>
    static Theme Canyon() => new(
        [Hex(0x3A8AD8), Hex(0x8AC4E8), Hex(0xF4E0C0)],
        [
            Land.Mesas(32, 4, 250, 90, 140, Hex(0xD89A7A), Hex(0xC8866A), 0),
            Land.Haze(140, 260, Hex(0xF4D8B8), 0.35f),
            Land.Band(250, RoadTop + 4, Hex(0xE0A060), Hex(0xC88048)),
            Land.Mesas(33, 3, 286, 100, 150, Hex(0xC0502E), Hex(0xA03E24), 3),
            Flora.Bushes(34, 8, 286, 9, Hex(0x8A9A5A), 2),
        ],
        Road(0x6A5E5E, 0x524848, Lanes.Dashed, FarCurb(Hex(0xD8A880)), NearCurb(Hex(0xD8A880)), Surfaces.Drifts(Hex(0xE0904A), 0.5f), edge: Yellow),
        Verges.Speckled(Hex(0xD88A4A), Hex(0xB86A38), Hex(0x8A4A2A)));

    /// <summary>
    /// The white mist comes last in the layers, so it veils the cacti as well as the dunes. The
    /// nearer dunes take the place of a ground strip and share 0xF6CC80 with the verge.
    /// </summary>
    static Theme DunesNoon() => new(
        [Hex(0x6AB4E8), Hex(0xC8E4F4), Hex(0xFFF4DC)],
        [
            Sky.Sun(512, 122, 40, Hex(0xFFFFF0), Hex(0xFFE890), 420, 0.65f),
            Land.Dunes(236, 50, 3, 0, Hex(0xF4DEB0), Hex(0xE0B888)),
            Land.Dunes(270, 40, 2, 1.5f, Hex(0xF6CC80), Hex(0xD8A050)),
            Flora.Cacti(35, 5, 284, 70, 110, Hex(0x4A9A5A), 3),
            Weather.Mist(236, 286, White, 0.35f),
        ],
        Road(0x6E6660, 0x58504C, Lanes.Dashed, FarCurb(Hex(0xE0D0B0)), NearCurb(Hex(0xE0D0B0)), Surfaces.Drifts(Hex(0xF4CC80), 0.8f)),
        Verges.Sand(Hex(0xF6CC80), Hex(0xE0AA60), Hex(0xC89050)));

    /// <summary>
    /// The poles are placed from FarEdge and move with the road if Track changes. The mesas, dunes
    /// and cacti use fixed heights and would stay where they are.
    /// </summary>
    static Theme DesertHighway() => new(
        [Hex(0x4A9AE0), Hex(0xB8DCF0), Hex(0xF8E4C0)],
        [
            Sky.Sun(820, 150, 36, Hex(0xFFFBE0), Hex(0xFFD880), 300, 0.5f),
            Sky.Streaks(3, 36, 110, 170, White.Alpha(0.6f)),
            Land.Mesas(37, 6, 262, 30, 64, Hex(0xD8B0A0), Hex(0xC8A090), 0),
            Land.Dunes(270, 14, 5, 0.5f, Hex(0xEED4A0), Hex(0xD8B080)),
            Roadside.Poles(4, FarEdge - 6, 130, Timber, 2),
            Flora.Cacti(38, 3, 286, 50, 70, Hex(0x5A9A5A), 2.5f),
        ],
        Road(0x625C5A, 0x4E4846, Lanes.Double, FarCurb(Hex(0xD8C8A8)), NearCurb(Hex(0xD8C8A8)), Surfaces.Drifts(Hex(0xEED4A0), 0.5f), Yellow, Paper),
        Verges.Speckled(Hex(0xE8C890), Hex(0xD0A870), Hex(0x9A7A5A)));

    /// <summary>
    /// The cacti keep the count and sizes of DunesNoon, while the darker colour turns them into
    /// silhouettes. The road gets a paint but no edge, so the edge takes 0xD8D8F0 as well.
    /// </summary>
    static Theme DesertNight() => new(
        [Hex(0x0A0E2A), Hex(0x1A2250), Hex(0x3A3A70)],
        [
            Sky.Stars(170, 39, 240, Paper),
            Sky.Moon(760, 150, 36, Hex(0xF4F0D8)),
            Land.Dunes(240, 50, 3, 0.5f, Hex(0x44447A), Hex(0x2A2A5A)),
            Land.Dunes(268, 36, 2, 2, Hex(0x54487A), Hex(0x2E2A50)),
            Flora.Cacti(40, 5, 284, 70, 110, Hex(0x22304A), 3),
        ],
        Road(0x34364C, 0x26283A, Lanes.Dashed, FarCurb(Hex(0x6A6A8A)), NearCurb(Hex(0x6A6A8A)), Surfaces.Drifts(Hex(0x6A6090), 0.5f), Hex(0xD8D8F0)),
        Verges.Sand(Hex(0x4A4270), Hex(0x2E2A50), Hex(0x6A6090)));

    /// <summary>
    /// The town is a skyline just 8 to 26 units high. The orange haze is listed before it and
    /// serves as its glow: without that, 0x2A2040 would hardly stand out from the mesas' 0x3A2A50.
    /// The dunes follow and close over its foot.
    /// </summary>
    static Theme DesertNightTown() => new(
        [Hex(0x0E1030), Hex(0x2A2A5A), Hex(0x6A3A6A)],
        [
            Sky.Stars(150, 41, 230, Paper),
            Sky.Moon(240, 130, 22, Hex(0xF0E8D0), 120),
            Land.Mesas(42, 4, 262, 50, 100, Hex(0x3A2A50), Hex(0x34264A), 0),
            Land.Haze(220, RoadTop, Hex(0xF08A5A), 0.3f),
            Land.Skyline(43, 272, 8, 26, [Hex(0x2A2040)], Hex(0xFFC870), 0.8f, 0, 16, 34),
            Land.Dunes(276, 10, 6, 1, Hex(0x3A3058), Hex(0x2A2244)),
            Roadside.Poles(4, FarEdge - 6, 130, Hex(0x3A2E3A), 2),
        ],
        Road(0x302E44, 0x222034, Lanes.Studded, FarCurb(Hex(0x5A5470)), NearCurb(Hex(0x5A5470)), paint: Hex(0xE8D8C0), edge: Amber),
        Verges.Speckled(Hex(0x3A3058), Hex(0x241E3A), Hex(0x5A4A70)));

    /// <summary>
    /// Two hues tie the scene together and recur as literals. 0xFF60C0 is in the lamps, their pools
    /// and the verge specks; 0x6AF0FF is in the nearer skyline and the wet road, which so seems to
    /// mirror the city. Change each use together.
    /// </summary>
    static Theme NeonCity() => new(
        [Hex(0x0C0A24), Hex(0x2A1450), Hex(0x6A1E6A)],
        [
            Sky.Stars(40, 44, 120, Paper.Alpha(0.7f)),
            Land.Skyline(45, RoadTop, 90, 190, [Hex(0x2A1E4A)], Hex(0x8A6AE0), 0.35f, 0, 40, 80),
            Land.Skyline(46, RoadTop, 50, 140, [Hex(0x1A1430), Hex(0x241A3E), Hex(0x2A1C44)], Hex(0x6AF0FF), 0.45f, 3),
            Roadside.Neon(47, 7, 170, 230, [Hex(0xFF3AA0), Hex(0x3AF0FF), Hex(0xFFE14A), Hex(0x9A6AFF)]),
            Roadside.Lamps(8, 110, Hex(0x2A2A40), Hex(0xFF60C0), 2.5f, 0.65f),
        ],
        Road(0x2A2640, 0x1A1630, Lanes.Dashed, FarCurb(Hex(0x4A4060)), NearCurb(Hex(0x4A4060)), Surfaces.Wet(Hex(0x6AF0FF), 48), edge: Hex(0xFF3AA0)),
        Verges.Speckled(Hex(0x2A2440), Hex(0x18142A), Hex(0xFF60C0), 120),
        [Roadside.LampPools(8, Hex(0xFF60C0), 0.3f)]);

    /// <summary>
    /// The skyline and chimneys stand at 222, where the water begins, so they read as the opposite
    /// shore. The cranes and containers come after the quay strip at 258 and stand on this side.
    /// Raising or lowering the water means moving the far shore with it.
    /// </summary>
    static Theme Docks() => new(
        [Hex(0x2A2A5A), Hex(0x8A4A6A), Hex(0xF08A4A)],
        [
            Sky.Sun(300, 224, 50, Hex(0xFFD080), Hex(0xFF6A2A), 300, 0.55f),
            Land.Skyline(49, 222, 20, 60, [Hex(0x4A3A5A)], Amber, 0.3f, 0, 50, 110),
            Industry.Chimneys([480, 900], 222, 100, Hex(0x5A3A4A), Hex(0x8A6A7A).Alpha(0.6f), 0),
            Land.Water(222, 262, Hex(0xC8788A), Hex(0x4A3A6A), Hex(0xFFC080).Alpha(0.7f), 50, 300),
            Land.Band(258, RoadTop + 4, Hex(0x5A5A6A), Hex(0x44444E)),
            Industry.Cranes([210, 720], 262, 0.9f, Hex(0xE8A030), 2.5f),
            Industry.Containers(51, 284, 2, Boxes),
        ],
        Road(0x585A64, 0x44464E, Lanes.Dashed, [Edges.Kerb(FarEdge, Amber, Ink)], NearCurb(Hex(0x8A8A90)), edge: Amber),
        Verges.Speckled(Hex(0x6A6A72), Hex(0x4A4A52), Hex(0x2E2E36)));

    /// <summary>
    /// The plant and its chimney share 282, so they stand on one line, and both come after the
    /// ground strip that carries them. Sodium, 6 and 60 must agree between the lamps and their
    /// pools.
    /// </summary>
    static Theme Refinery() => new(
        [Hex(0x0E1028), Hex(0x2A2448), Hex(0x5A3050)],
        [
            Sky.Stars(60, 52, 160, Paper.Alpha(0.7f)),
            Land.Skyline(53, 262, 20, 70, [Hex(0x241E34)], Hex(0xFFC060), 0.25f, 0, 40, 90),
            Land.Band(258, RoadTop + 4, Hex(0x2E2A3A), Hex(0x1E1C28)),
            Industry.Refinery(300, 282, Hex(0x8A8AA0), 3),
            Industry.Chimneys([760], 282, 160, Hex(0x6A4A50), Hex(0xC87A50).Alpha(0.4f), 3),
            Roadside.Lamps(6, 130, Hex(0x6A6E80), Sodium, 2.5f, 0.6f, 60),
        ],
        Road(0x34343E, 0x24242E, Lanes.Long, [Edges.GuardRail(FarEdge, Hex(0x8A8AA0), 2.5f)], NearCurb(Hex(0x6A6A78)), edge: Amber),
        Verges.Speckled(Hex(0x3A3640), Hex(0x24222A), Hex(0x5A5460)),
        [Roadside.LampPools(6, Sodium, 0.3f, 60)]);

    /// <summary>
    /// The town and the lighthouse stand at 206, 2 units below the water's top at 204, so the water
    /// listed later covers their feet. No ground strip follows: the harbour reaches the road, and
    /// bollards 8 units behind the curb mark the quay.
    /// </summary>
    static Theme Harbour() => new(
        [Hex(0x4A9AE0), Hex(0x9CD0F0), Hex(0xE8F4FF)],
        [
            Sky.Clouds(4, 54, 100, 150, Cloud, CloudShade, 0.8f),
            Land.Hills(184, 40, 2, 0.3f, Hex(0x9AC0B0), Hex(0x8AB0A0)),
            Land.Skyline(55, 206, 16, 46, [Hex(0xF0C8A0), Hex(0xE8E0D0), Hex(0xC8D8E8), Hex(0xF0A890)], Hex(0x8AA8C8), 0.5f, 0, 20, 40),
            Buildings.Lighthouse(120, 206, 0.55f, 2.5f, false),
            Land.Water(204, RoadTop + 4, Hex(0x4A98D0), Hex(0x2A6AA8), White.Alpha(0.7f), 56),
            Industry.Boats(57, 3, 224, 0.7f, 2),
        ],
        Road(0x5A5E6C, 0x464A58, Lanes.Dashed, [Edges.Bollards(FarEdge - 8, Hex(0x3A3A4A), 2), Edges.Curb(FarEdge, Hex(0xC0B8A8))], NearCurb(Hex(0xC0B8A8))),
        Verges.Speckled(Hex(0xC8C0B0), Hex(0xA8A090), Hex(0x888070)));

    /// <summary>
    /// The railing repeats the bridge's 0xD84A3A, so the road looks like part of the bridge;
    /// recolour both. Water lies in the backdrop and again as the verge, and so on either side of
    /// the road.
    /// </summary>
    static Theme SeaBridge() => new(
        [Hex(0x3A8AE8), Hex(0x8ACAF4), Hex(0xE0F4FF)],
        [
            Sky.Clouds(4, 58, 100, 160, Cloud, CloudShade, 0.8f),
            Land.Water(212, RoadTop + 4, Hex(0x4A9AD0), Hex(0x1A5A98), White.Alpha(0.7f), 59),
            Land.Headland(900, 214, 110, 26, Hex(0x8AB89A), Hex(0x9AA0A8), 0),
            Industry.SuspensionBridge(108, RoadTop, Hex(0xD84A3A), 3),
        ],
        Road(0x5A5E6E, 0x474B5A, Lanes.Dashed, [Edges.Railing(FarEdge, 22, Hex(0xD84A3A), 2)], NearCurb(Hex(0xA8ACB8)), Surfaces.Deck(Ink.Alpha(0.5f))),
        Verges.Water(Hex(0x2A6AA8), Hex(0x1A4A80), White.Alpha(0.6f)));

    /// <summary>
    /// Pines take an optional last colour for their snow; MountainPass leaves it out and gets bare
    /// trees. The snow colour 0xF4F8FF is repeated in the ground strip, the drifts, the verge and
    /// the nearer peaks.
    /// </summary>
    static Theme SnowPeaks() => new(
        [Hex(0x1E6AD8), Hex(0x6AB0F0), Hex(0xD0ECFF)],
        [
            Sky.Sun(200, 140, 34, Hex(0xFFFFF4), Hex(0xFFF0C0), 240, 0.5f),
            Land.Peaks(60, 5, 256, 120, 165, Hex(0xA8B8D8), Paper, 0.6f),
            Land.Peaks(61, 7, 272, 70, 110, Hex(0x7A88A8), Hex(0xF4F8FF), 0.55f, 2.5f),
            Land.Band(256, RoadTop + 4, Hex(0xF4F8FF), Hex(0xDCE6F4)),
            Flora.Pines(62, 10, 286, 80, 130, Hex(0x2E6A58), 3, Paper),
        ],
        Road(0x5A6074, 0x474D60, Lanes.Dashed, [Edges.SnowBank(FarEdge, 20, Hex(0xE8F0FA), 2)], [Edges.SnowBank(NearEdge + 2, 14, Hex(0xE8F0FA), 2)], Surfaces.Drifts(Hex(0xF4F8FF), 0.85f)),
        Verges.Speckled(Hex(0xF4F8FF), Hex(0xD8E2F2), Hex(0xA8BCE0)));

    /// <summary>
    /// The chalets stand between a row of small pines and a row of tall ones, which gives the slope
    /// its scale. There is no ground strip, so the hills act as the snowfield and share 0xF8F4FA
    /// with the drifts and the verge.
    /// </summary>
    static Theme SkiResort() => new(
        [Hex(0x3A70C8), Hex(0x9AC0E8), Hex(0xF8E0D0)],
        [
            Sky.Sun(800, 204, 40, Hex(0xFFF0D0), Hex(0xFFB888), 300, 0.5f),
            Land.Peaks(63, 4, 250, 130, 160, Hex(0xB0A8C8), Paper, 0.7f),
            Land.Hills(262, 46, 2, 1.2f, Hex(0xF8F4FA), Hex(0xE0DCEC), 2),
            Flora.Pines(64, 14, 270, 40, 60, Hex(0x2E5A50), 0, Paper),
            Buildings.Chalets(65, 3, 282, Hex(0xFFD070), 3),
            Flora.Pines(66, 5, 288, 100, 130, Hex(0x2E6A58), 3, Paper),
        ],
        Road(0x5E6072, 0x4A4C5E, Lanes.Solid, [Edges.Fence(FarEdge - 8, 20, Hex(0x8A5A3A), 2.5f), Edges.SnowBank(FarEdge, 14, Hex(0xF0F0F8), 2)], [Edges.SnowBank(NearEdge + 2, 14, Hex(0xF0F0F8), 2)], Surfaces.Drifts(Hex(0xF8F4FA), 0.8f)),
        Verges.Speckled(Hex(0xF8F4FA), Hex(0xDCD8EA), Hex(0xB8B0D8)));

    /// <summary>
    /// The snow on the trees is a dim 0x8A9AC8 far off and 0xD0DCF8 close by, in keeping with the
    /// bluish ground. Falling snow belongs in the last list, because among the layers the nearer
    /// pines would cover it.
    /// </summary>
    static Theme SnowForestNight() => new(
        [Hex(0x0A1030), Hex(0x1A2A5A), Hex(0x3A4A80)],
        [
            Sky.Stars(120, 67, 220, Paper),
            Sky.Moon(300, 140, 30, Hex(0xE8F0FF)),
            Flora.Pines(68, 26, 248, 60, 90, Hex(0x2A3A60), 0, Hex(0x8A9AC8)),
            Land.Band(246, RoadTop + 4, Hex(0xA8B8E0), Hex(0x8898C8)),
            Flora.Pines(69, 11, 288, 120, 170, Hex(0x1A2A44), 3, Hex(0xD0DCF8)),
        ],
        Road(0x3A4058, 0x2A3046, Lanes.Dashed, [Edges.SnowBank(FarEdge, 18, Hex(0xC0CCF0), 2)], [Edges.SnowBank(NearEdge + 2, 14, Hex(0xC0CCF0), 2)], Surfaces.Drifts(Hex(0xC8D4F4), 0.8f), Hex(0xD8E0F8)),
        Verges.Speckled(Hex(0xB8C4EC), Hex(0x94A2D0), Hex(0xE8F0FF)),
        [Weather.Snow(240, 70, White.Alpha(0.85f))]);

    /// <summary>
    /// In the last list the lamp pools come before the snow, so flakes fall in front of the light.
    /// The pools repeat the lamps' 4, 0xFFC878 and 180.
    /// </summary>
    static Theme SnowForestDusk() => new(
        [Hex(0x2A3A7A), Hex(0x8A6AA8), Hex(0xF0A8A0)],
        [
            Sky.Stars(30, 71, 100, Paper.Alpha(0.6f)),
            Land.Hills(222, 40, 2, 2, Hex(0xB8A8D0), Hex(0xA898C8)),
            Flora.Pines(72, 24, 256, 60, 90, Hex(0x5A5A88), 0, Hex(0xD8C8E8)),
            Land.Band(256, RoadTop + 4, Hex(0xE0D0F0), Hex(0xC8B8E0)),
            Buildings.Chalets(73, 2, 282, Hex(0xFFC060), 3),
            Flora.Pines(74, 7, 288, 110, 160, Hex(0x2A3A58), 3, Hex(0xF0E8F8)),
            Roadside.Lamps(4, 120, Hex(0x4A4A60), Hex(0xFFC878), 2.5f, 0.55f, 180),
        ],
        Road(0x4A4660, 0x38344C, Lanes.Long, [Edges.SnowBank(FarEdge, 18, Hex(0xE8DCF4), 2)], [Edges.SnowBank(NearEdge + 2, 14, Hex(0xE8DCF4), 2)], Surfaces.Drifts(Hex(0xEAE0F6), 0.8f), edge: Amber),
        Verges.Speckled(Hex(0xE0D4F0), Hex(0xC0B0DC), Hex(0x9A8AC0)),
        [Roadside.LampPools(4, Hex(0xFFC878), 0.25f, 180), Weather.Snow(120, 75, White.Alpha(0.7f))]);

    /// <summary>
    /// Weather.Snow draws whatever colour it is given, and orange turns its flakes into embers. The
    /// haze comes after the volcano and tints it with the glow, while the dark hills listed after
    /// the haze stay black.
    /// </summary>
    static Theme Volcano() => new(
        [Hex(0x1A0A14), Hex(0x4A1A1A), Hex(0xA83A1A)],
        [
            Land.Peaks(76, 4, 252, 60, 100, Hex(0x4A2026), Hex(0x6A2A26), 0),
            Industry.Volcano(700, 262, 118, Hex(0x2A1A1E), 3),
            Land.Haze(200, RoadTop, Hex(0xFF5A1A), 0.25f),
            Land.Hills(278, 22, 3, 0.5f, Hex(0x2E2024), Hex(0x1E1418), 3),
        ],
        Road(0x322C32, 0x221E24, Lanes.Dashed, [Edges.Concrete(FarEdge, 26, Hex(0x5A4A4A), Amber)], NearCurb(Hex(0x5A4A4A)), paint: Hex(0xF0E0C8), edge: Amber),
        Verges.Lava(Hex(0x1E1418), Hex(0xFF6A1A)),
        [Weather.Snow(90, 77, Hex(0xFF9A3A).Alpha(0.85f))]);

    /// <summary>
    /// The lake is Land.Water in orange, ending at 268 beneath a ground strip that starts at 266.
    /// The low mesas share 0x2A1C20 with that strip, so they seem to rise out of it.
    /// </summary>
    static Theme LavaLake() => new(
        [Hex(0x0A0408), Hex(0x2A0A10), Hex(0x6A1A14)],
        [
            Sky.Stars(40, 78, 120, Hex(0xFFD0B0).Alpha(0.5f)),
            Industry.Volcano(200, 246, 100, Hex(0x241418), 3),
            Land.Water(236, 268, Hex(0xFF9A2A), Hex(0xC83A10), Hex(0xFFE08A).Alpha(0.8f), 79),
            Land.Band(266, RoadTop + 4, Hex(0x2A1C20), Hex(0x1A1216)),
            Land.Mesas(80, 3, 288, 24, 40, Hex(0x2A1C20), Hex(0x3A1A18), 2.5f),
        ],
        Road(0x2E282E, 0x1E1A1E, Lanes.Solid, [Edges.Kerb(FarEdge, Amber, Ink)], NearCurb(Hex(0x4A3E3E)), paint: Hex(0xF0D8B8), edge: Amber),
        Verges.Lava(Hex(0x1A1216), Hex(0xFF7A1A)),
        [Weather.Snow(110, 81, Hex(0xFFB04A).Alpha(0.8f))]);

    /// <summary>
    /// Here the haze comes before the skyline, the reverse of NeonCity's plain dark sky and of
    /// CitySunset's veiled towers: the glow stays behind the buildings and outlines them.
    /// </summary>
    static Theme NightMotorway() => new(
        [Hex(0x0A0C22), Hex(0x1A1E44), Hex(0x5A3A5A)],
        [
            Sky.Stars(60, 82, 150, Paper.Alpha(0.7f)),
            Land.Haze(140, RoadTop, Hex(0xFF9A4A), 0.45f),
            Land.Skyline(83, RoadTop, 40, 140, [Hex(0x1E1E3A), Hex(0x24223E)], Hex(0xFFC870), 0.4f, 0, 36, 80),
            Land.Band(270, RoadTop + 4, Hex(0x1A1C30), Hex(0x121424)),
            Roadside.Lamps(6, 150, Hex(0x5A5E70), Sodium, 2.5f, 0.6f),
        ],
        Road(0x2E3040, 0x20222E, Lanes.Long, [Edges.Concrete(FarEdge, 30, Hex(0x8A8A98), Red)], NearCurb(Hex(0x6A6A78)), edge: Amber),
        Verges.Grass(Hex(0x1E2A24), Hex(0x141C18), Hex(0x2E3E30)),
        [Roadside.LampPools(6, Sodium, 0.32f)]);

    /// <summary>
    /// The cold 0xE8F0FF lights the skyline, the lamps and their pools alike. The pools must also
    /// keep the lamps' 4 and 128. With no paint or edge given, both markings stay Paper.
    /// </summary>
    static Theme BlueHourMotorway() => new(
        [Hex(0x1A2A6A), Hex(0x3A5AA0), Hex(0x8AA0D0)],
        [
            Sky.Stars(30, 84, 110, Paper.Alpha(0.6f)),
            Land.Skyline(85, RoadTop, 50, 160, [Hex(0x243462), Hex(0x2A3A6A)], Hex(0xE8F0FF), 0.35f, 0, 36, 90),
            Land.Band(268, RoadTop + 4, Hex(0x2A3A5A), Hex(0x1E2A44)),
            Roadside.Signs([256, 768], FarEdge, Hex(0x1E6A9A), 3),
            Roadside.Lamps(4, 160, Hex(0x8A94A8), Hex(0xE8F0FF), 2.5f, 0.5f, 128),
        ],
        Road(0x34384C, 0x262A3A, Lanes.Studded, [Edges.Concrete(FarEdge, 30, Hex(0xA0A4B4), Hex(0x6AF0FF))], NearCurb(Hex(0x7A7E90))),
        Verges.Grass(Hex(0x2A3A44), Hex(0x1A2630), Hex(0x3A4E58)),
        [Roadside.LampPools(4, Hex(0xE8F0FF), 0.22f, 128)]);

    /// <summary>
    /// Light strips replace the curbs, cyan on the far side and pink on the near one, and the pink
    /// is also the edge colour. The rocket stands at 280 and comes after the ground strip, so it
    /// stands on the ground.
    /// </summary>
    static Theme Spaceport() => new(
        [Hex(0x1A1050), Hex(0x6A2A8A), Hex(0xF06A8A), Hex(0xFFB08A)],
        [
            Sky.Stars(50, 86, 130, Paper.Alpha(0.8f)),
            Sky.Planet(800, 160, 40, Hex(0xE89A6A), Hex(0xF8D8B0)),
            Land.Skyline(87, RoadTop, 60, 160, [Hex(0x3A2A6A), Hex(0x44307A)], Hex(0x6AF0FF), 0.4f, 0, 24, 50),
            Land.Haze(200, RoadTop, Hex(0xF06A8A), 0.3f),
            Land.Band(262, RoadTop + 4, Hex(0x2A2048), Hex(0x1E1838)),
            Industry.Rocket(300, 280, 175, 3, false),
            Industry.Domes(88, 4, 284, Hex(0x6AC8E8), Hex(0x3AF0FF), 3),
        ],
        Road(0x2E2C4A, 0x201E36, Lanes.Solid, [Edges.LightStrip(FarEdge, Hex(0x3AF0FF))], [Edges.LightStrip(NearEdge, Hex(0xFF5AC8))], paint: Hex(0x6AF0FF), edge: Hex(0xFF5AC8)),
        Verges.Speckled(Hex(0x2A2848), Hex(0x1A1830), Hex(0x3AF0FF), 100));

    /// <summary>
    /// The strip colours are the reverse of Spaceport's. The rocket is placed higher, at 200, and
    /// listed before the skyline, so the buildings cover it where they overlap.
    /// </summary>
    static Theme SpaceportLaunch() => new(
        [Hex(0x060818), Hex(0x141A3A), Hex(0x2E2A5E)],
        [
            Sky.Stars(160, 89, 230, Paper),
            Sky.Planet(220, 130, 26, Hex(0x6A9AE8), Hex(0xC8D8F8)),
            Industry.Rocket(760, 200, 130, 3, true),
            Land.Skyline(90, RoadTop, 40, 70, [Hex(0x22264A), Hex(0x2A2E56)], Hex(0xFFE08A), 0.5f, 3, 100, 180),
            Industry.Domes(91, 3, 284, Hex(0x8A6AE8), Hex(0xFF5AC8), 3),
        ],
        Road(0x26283E, 0x1A1C2E, Lanes.Dashed, [Edges.LightStrip(FarEdge, Hex(0xFF5AC8))], [Edges.LightStrip(NearEdge, Hex(0x3AF0FF))], paint: Hex(0xFFE08A), edge: Hex(0x3AF0FF)),
        Verges.Speckled(Hex(0x22243A), Hex(0x141628), Hex(0xFF5AC8), 100));

    /// <summary>
    /// Land.Water in pale colours makes the ice. It starts at 228 and the pines before it stand at
    /// 230, so the ice covers their lowest 2 units. The glints' 0xC8F8E8 is also the road paint,
    /// and through the fallback the edge.
    /// </summary>
    static Theme FrozenLake() => new(
        [Hex(0x040A1E), Hex(0x0A1E3A), Hex(0x1A3A5A)],
        [
            Sky.Stars(140, 92, 230, Paper),
            Sky.Aurora(90, 200, [Hex(0x3AF0A0), Hex(0x6AE0D0), Hex(0xB06AF0)]),
            Land.Peaks(93, 5, 228, 40, 80, Hex(0x1A2A44), Hex(0xA8C0E0), 0.35f),
            Flora.Pines(94, 40, 230, 18, 32, Hex(0x0E1A2E), 0),
            Land.Water(228, RoadTop + 4, Hex(0x7AA0C8), Hex(0x4A6A98), Hex(0xC8F8E8).Alpha(0.7f), 95),
        ],
        Road(0x4A5A78, 0x384660, Lanes.Dashed, [Edges.SnowBank(FarEdge, 14, Hex(0xC8D8F0), 2)], [Edges.SnowBank(NearEdge + 2, 12, Hex(0xC8D8F0), 2)], Surfaces.Drifts(Hex(0xD8E8F8), 0.7f), Hex(0xC8F8E8)),
        Verges.Speckled(Hex(0xA8C0E0), Hex(0x7A94C0), Hex(0xE0F8F0)));

    /// <summary>
    /// The lightning follows the clouds, so the bolt crosses in front of them; StormMotorway lists
    /// the two the other way round, and there the clouds can hide part of it. Rain goes in the last
    /// list so that it falls over the road too.
    /// </summary>
    static Theme Storm() => new(
        [Hex(0x1A1E2A), Hex(0x3A4050), Hex(0x5A6070)],
        [
            Sky.Clouds(8, 97, 40, 190, Hex(0x4A4E5E), Hex(0x2E323E), 1.4f),
            Sky.Lightning(700, 120, 244, 96),
            Land.Hills(238, 40, 2, 0, Hex(0x3A4A48), Hex(0x2E3A3A)),
            Land.Band(262, RoadTop + 4, Hex(0x2E3E34), Hex(0x22302A)),
            Flora.Leafy(98, 9, 288, 17, 22, [Hex(0x2E4A3A), Hex(0x3A5A44)], 3),
        ],
        Road(0x30323A, 0x22242C, Lanes.Dashed, [Edges.GuardRail(FarEdge, Hex(0x8A90A0), 2.5f)], NearCurb(Hex(0x6A6E78)), Surfaces.Wet(Hex(0xA8B8D8), 99)),
        Verges.Grass(Hex(0x2E4034), Hex(0x1E2C24), Hex(0x3A5444)),
        [Weather.Rain(650, 100, Hex(0xC8D4F0).Alpha(0.6f))]);

    /// <summary>
    /// The wet road is tinted with Sodium to reflect the lamps, where Storm, which has none, uses a
    /// grey-blue. The pools share 6 and 90 with the lamps and come before the rain, which then
    /// falls across their light.
    /// </summary>
    static Theme StormMotorway() => new(
        [Hex(0x0E1018), Hex(0x22262E), Hex(0x3A3E4A)],
        [
            Sky.Lightning(250, 96, 250, 101),
            Sky.Clouds(8, 102, 30, 180, Hex(0x34363E), Hex(0x1E2028), 1.5f),
            Land.Skyline(103, RoadTop, 30, 110, [Hex(0x1E2028)], Hex(0xE8C890), 0.25f, 0, 40, 90),
            Land.Band(270, RoadTop + 4, Hex(0x1A1C22), Hex(0x121418)),
            Roadside.Lamps(6, 150, Hex(0x5A5E68), Sodium, 2.5f, 0.55f, 90),
        ],
        Road(0x2A2C34, 0x1C1E24, Lanes.Long, [Edges.Concrete(FarEdge, 30, Hex(0x7A7C88), Red)], NearCurb(Hex(0x5A5C66)), Surfaces.Wet(Sodium, 104), edge: Amber),
        Verges.Grass(Hex(0x1E2620), Hex(0x121814), Hex(0x2A3A2E)),
        [Roadside.LampPools(6, Sodium, 0.3f, 90), Weather.Rain(850, 105, Hex(0xC8D4F0).Alpha(0.55f))]);

    /// <summary>
    /// Road takes a single surface action, and the start line uses it up; adding wet or drifting
    /// ground would need one action that draws both. The boards stand 12 units behind the kerb and
    /// are listed before it.
    /// </summary>
    static Theme GrandPrix() => new(
        [Hex(0x3A3A8A), Hex(0xE07A5A), Hex(0xFFC860), Hex(0xFFE8A0)],
        [
            Sky.Sun(512, 196, 56, Hex(0xFFF0B0), Hex(0xFFA030), 380, 0.6f),
            Sky.Streaks(5, 106, 110, 170, Hex(0xFFD0A0).Alpha(0.5f)),
            Land.Band(262, RoadTop + 4, Hex(0x6AA84A), Hex(0x4E8A3E)),
            Buildings.Grandstands(266, 104, Red, Hex(0x8A8AA0), 3),
            Roadside.Flags(8, 160, 50, [Red, Paper, Amber, Teal], 2.5f),
        ],
        Road(0x4C4E5C, 0x3C3E4A, Lanes.Dashed, [Roadside.Boards(FarEdge - 12, 22, [Red, Paper, Hex(0x2E6FC0), Amber], 2.5f), Edges.Kerb(FarEdge, Red, Paper)], [Edges.Kerb(NearEdge, Red, Paper)], Surfaces.StartLine(660)),
        Verges.Grass(Hex(0x6AB84A), Hex(0x4E9A3E), Hex(0x3A7A30)));

    /// <summary>
    /// Flags and lamps both come in fours; the flags' extra 100 shifts them so that they don't
    /// share the lamps' places. The skyline, 46 to 64 high and wide in its blocks, serves as low
    /// lit buildings on the ground strip listed before it.
    /// </summary>
    static Theme NightRace() => new(
        [Hex(0x0A0C24), Hex(0x1A1E48), Hex(0x3A2E5A)],
        [
            Sky.Stars(90, 107, 200, Paper.Alpha(0.8f)),
            Land.Band(262, RoadTop + 4, Hex(0x2E5A3A), Hex(0x1E4A2E)),
            Land.Skyline(108, 284, 46, 64, [Hex(0x3A3E58), Hex(0x44486A)], Hex(0xE8F0FF), 0.85f, 3, 120, 200),
            Roadside.Flags(4, 218, 40, [Paper, Red], 2.5f, 100),
            Roadside.Lamps(4, 190, Hex(0x9AA0B0), Hex(0xF0F4FF), 3, 0.75f),
        ],
        Road(0x3E4050, 0x2E303E, Lanes.Dashed, [Roadside.Boards(FarEdge - 12, 22, [Teal, Red, Paper, Amber], 2.5f), Edges.Kerb(FarEdge, Red, Paper)], [Edges.Kerb(NearEdge, Red, Paper)], Surfaces.GridBoxes(Paper)),
        Verges.Grass(Hex(0x2E6A3A), Hex(0x1E4A2A), Hex(0x3E8A4A)),
        [Roadside.LampPools(4, Hex(0xF0F4FF), 0.3f)]);
}
