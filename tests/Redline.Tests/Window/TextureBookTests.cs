using Redline.Desktop.Window;

namespace Redline.Tests.Window;

/// Which pictures are on the graphics card, and at which size, as scenes come and go and the window grows.
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class TextureBookTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("redline-book-").FullName;
    readonly TextureBook book;

    public TextureBookTests(WindowFixture window)
    {
        _ = window;
        book = new TextureBook(ArtLoading.Start(new ArtCache(folder)));
    }

    public void Dispose()
    {
        book.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    int WidthOf(string name)
    {
        Assert.True(book.TryGet(name, out var texture, out _), name + " is not on the card");
        return texture.Width;
    }

    [Fact]
    public void A_picture_drawn_small_goes_on_the_card_small_and_is_sharpened_when_drawn_large()
    {
        book.Want("Bike1", 2);
        book.UploadAll();
        Assert.Equal(800 / 4, WidthOf("Bike1"));
        Assert.True(book.IsResident("Bike1", 2));
        Assert.False(book.IsResident("Bike1", 1));

        // Drawn at its full size: the larger version is asked for, the small one drawn meanwhile.
        Assert.True(book.TryGet("Bike1", out var small, out _));
        book.Sharpen("Bike1", small, 800, 440);
        Assert.Equal(800 / 4, WidthOf("Bike1"));
        book.UploadAll();
        Assert.Equal(800, WidthOf("Bike1"));
        Assert.Equal(0, book.LateFetches);
    }

    [Fact]
    public void Large_pictures_leave_the_card_with_their_scene_and_small_ones_stay()
    {
        foreach (var name in new[] { "MenuBackground", "Bike2", "CoinIcon" }) book.Want(name);
        book.UploadAll();
        Assert.True(book.TryGet("MenuBackground", out var backdrop, out _));
        Assert.Equal(3, book.Fresh.Count);
        book.Release(name => name == "Bike2");
        // A texture gone from the card is not left for the renderer's first, unseen draw.
        Assert.Equal(2, book.Fresh.Count);
        Assert.DoesNotContain(book.Fresh, t => t.Id == backdrop.Id);
        Assert.False(book.IsResident("MenuBackground"));
        Assert.True(book.IsResident("Bike2"));
        Assert.True(book.IsResident("CoinIcon"), "an icon stays for the whole game");
        Assert.Equal(0, book.LateFetches);

        // Drawn after all, it is fetched there and then, and counted as a hitch.
        Assert.Equal(1280, WidthOf("MenuBackground"));
        Assert.Equal(1, book.LateFetches);
    }

    [Fact]
    public void A_larger_window_gets_its_backdrops_made_again_larger()
    {
        book.Want("VictoryBackground");
        book.UploadAll();
        Assert.Equal(1280, WidthOf("VictoryBackground"));
        book.Tier = 2f;
        Assert.False(book.IsResident("VictoryBackground"));
        book.UploadAll();
        Assert.Equal(2560, WidthOf("VictoryBackground"));
    }
}
