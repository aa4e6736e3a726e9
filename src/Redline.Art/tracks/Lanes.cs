namespace Redline.Art.Tracks;

/// How the lines between the lanes are painted.
internal enum Lanes { Dashed, Long, Solid, Double, Studded }
