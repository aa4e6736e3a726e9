namespace Redline.Platform;

/// What the Options panel waits for while a binding is being chosen.
public enum InputListen { None, Key, Pad }
