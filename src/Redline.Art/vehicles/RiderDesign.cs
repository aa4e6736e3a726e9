using SkiaSharp;

namespace Redline.Art.Vehicles;

/// The graphic painted on (or fixed to) a helmet: what tells the riders apart first.
internal enum HelmetArt { Stripe, Split, Flames, Stars, Chequers, Horns, Lightning, Tiger, Dots, Shark, Laurel, Mohawk, Neon }

/// One rider: suit colours, helmet, visor and build (1 is average; limbs and torso scale with it).
internal sealed record RiderDesign(
    SKColor Suit, SKColor Panel, SKColor Trim, SKColor Boots,
    SKColor Shell, HelmetArt Art, SKColor ArtColor, SKColor Visor, float Build);
