using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Racers;

/// The three airframes every chopper look is painted on. All share the mast, so one rotor fits them all.
internal static class ChopperShapes
{
    /// A light five-seater with a rounded cabin and an open tail rotor.
    public static readonly ChopperShape Light = new(
        [P(352, 200), P(450, 152), P(700, 142), P(820, 168), P(900, 250), P(912, 318), P(860, 350), P(540, 360), P(390, 336), P(352, 280)], 70,
        [P(748, 152), P(830, 176), P(892, 246), P(910, 300), P(770, 292), P(736, 224)],
        [[P(600, 176), P(712, 170), P(716, 262), P(604, 266)], [P(472, 186), P(578, 178), P(580, 260), P(466, 264)]],
        [P(446, 172), P(480, 120), P(520, 108), P(670, 108), P(716, 132), P(736, 168)],
        [P(420, 198), P(140, 222), P(116, 234), P(116, 252), P(140, 258), P(420, 284)],
        [592, 726], false, 448);

    /// A boxy workhorse with a long cabin and a sliding door.
    public static readonly ChopperShape Utility = new(
        [P(350, 200), P(430, 150), P(796, 148), P(878, 194), P(930, 284), P(922, 350), P(860, 372), P(420, 372), P(352, 332)], 28,
        [P(782, 158), P(846, 180), P(906, 270), P(914, 302), P(802, 302), P(770, 232)],
        [[P(584, 180), P(704, 180), P(704, 252), P(584, 252)], [P(452, 184), P(544, 182), P(544, 244), P(452, 246)]],
        [P(440, 162), P(470, 118), P(512, 104), P(688, 104), P(740, 126), P(770, 160)],
        [P(420, 196), P(130, 218), P(110, 230), P(110, 248), P(130, 254), P(420, 292)],
        [566, 744], false, 452);

    /// A long-nosed fast frame whose tail rotor spins inside a shrouded fan.
    public static readonly ChopperShape Sleek = new(
        [P(370, 204), P(470, 158), P(650, 138), P(790, 154), P(902, 236), P(952, 300), P(912, 338), P(780, 354), P(520, 358), P(398, 332), P(362, 270)], 60,
        [P(738, 150), P(806, 162), P(894, 234), P(936, 298), P(792, 292), P(736, 220)],
        [[P(592, 170), P(704, 160), P(714, 262), P(594, 266)], [P(472, 186), P(572, 176), P(574, 260), P(470, 264)]],
        [P(452, 178), P(482, 122), P(522, 106), P(660, 104), P(716, 128), P(748, 160)],
        [P(424, 210), P(150, 214), P(124, 226), P(124, 248), P(150, 256), P(424, 292)],
        [584, 722], true, 446);
}
