/*
 * Opens one raylib window, loads the art and fonts into it, and keeps it for the test classes
 * marked with the collection's name. xUnit builds the fixture once for that collection and
 * disposes it after the collection's last test, so those classes share one window and one set of
 * textures.
 */
using Raylib_cs;
using Redline.Desktop.Window;

namespace Redline.Tests.Window;

/// One real window for the drawing tests of this process, with every picture on the graphics card.
public sealed class WindowFixture : IDisposable
{
    internal TextureBook Textures { get; }
    internal FontBook Fonts { get; }

    public WindowFixture()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "the window tests need a display: run ./test.sh, which starts them under xvfb-run");
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(1280, 720, "Redline tests");
        Assert.True(Raylib.IsWindowReady(), "no window: the display gave no OpenGL 3.3 context");
        Textures = new TextureBook(ArtLoading.Start(new ArtCache(null)));
        Fonts = FontBook.Find();
        foreach (var name in Redline.Art.PictureBook.Names) Textures.Want(name);
        Textures.UploadAll();
    }

    public void Dispose()
    {
        // Textures and fonts go before the window, because closing it destroys the OpenGL context
        // they live in.
        Textures.Dispose();
        Fonts.Dispose();
        Raylib.CloseWindow();
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
