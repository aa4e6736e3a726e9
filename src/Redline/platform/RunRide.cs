namespace Redline.Platform;

/// What a record run was ridden on: the bike and rider models, or the car model with Rider 0.
public readonly record struct RunRide(int Vehicle, int Rider);
