namespace Redline.Art;

/// A drawn picture: RGBA bytes, 8 bits a channel, straight (not premultiplied) alpha, rows from the top.
/// A picture with a border is stretched as nine slices: its corners keep their shape at any size.
public sealed record Picture(string Name, int Width, int Height, byte[] Pixels, int Border = 0);
