namespace Redline.Art.Racers;

/// Equipment hung on the airframe.
internal enum ChopperGear { Camera, Searchlight, Winch, StubWings, Floats }
