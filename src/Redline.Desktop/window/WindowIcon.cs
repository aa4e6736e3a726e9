using System.Runtime.InteropServices;
using Raylib_cs;
using Redline.Art.Screens;

namespace Redline.Desktop.Window;

/// The game's icon on its window, for the title bar, the task bar and the window switcher, at the sizes
/// those draw it; each drawn at its own size. macOS takes a program's icon from its bundle, not its windows.
/// The pixels are drawn on a spare core from the start, and handed to the window in a frame after the first.
internal sealed class WindowIcon
{
    static readonly int[] Sizes = [16, 32, 48, 64];

    readonly Task<byte[][]> drawing = Task.Run(() => Sizes.Select(AppIcon.Rgba).ToArray());
    bool set;

    /// Puts the icon on the window, once it is drawn; until then the window keeps the system's.
    public unsafe void SetWhenDrawn()
    {
        if (set || !drawing.IsCompleted) return;
        set = true;
        if (!drawing.IsCompletedSuccessfully) return;
        var pixels = drawing.Result;
        var images = stackalloc Image[Sizes.Length];
        var pins = pixels.Select(p => GCHandle.Alloc(p, GCHandleType.Pinned)).ToArray();
        try
        {
            for (var i = 0; i < Sizes.Length; i++)
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = Sizes[i],
                    Height = Sizes[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            // The window library copies the pixels.
            Raylib.SetWindowIcons(images, Sizes.Length);
        }
        finally
        {
            foreach (var pin in pins) pin.Free();
        }
    }
}
