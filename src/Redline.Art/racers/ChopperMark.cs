namespace Redline.Art.Racers;

/// The emblem on a chopper's flank: what says news, police, rescue or army before the colours do.
internal enum ChopperMark { None, Star, Cross, Chequers, Roundel, Lens, Bolt }
