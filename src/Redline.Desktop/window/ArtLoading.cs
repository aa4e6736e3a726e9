using Redline.Art;

namespace Redline.Desktop.Window;

/// Draws every picture and makes every sound on all cores, starting before the window opens, so that the
/// work overlaps the window's own start-up. The results are handed over on the main thread, which alone
/// may talk to the graphics card.
internal sealed class ArtLoading
{
    readonly (string Name, Task<Picture> Task)[] pictures;
    readonly Task<SoundWave>[] sounds;

    ArtLoading(IEnumerable<string> first)
    {
        // Pictures the first screen needs go to the front of the queue.
        var order = first.Where(PictureBook.Has).Concat(PictureBook.Names.Except(first)).ToArray();
        pictures = [.. order.Select(n => (n, Task.Run(() => PictureBook.Draw(n))))];
        sounds = [.. SoundBook.Names.Select(n => Task.Run(() => SoundBook.Make(n)))];
    }

    public static ArtLoading Start(IEnumerable<string> firstPictures) => new(firstPictures);

    public void UploadPictures(TextureBook book)
    {
        foreach (var (_, task) in pictures) book.Add(task.GetAwaiter().GetResult());
    }

    public IEnumerable<SoundWave> Sounds()
    {
        foreach (var task in sounds) yield return task.GetAwaiter().GetResult();
    }
}
