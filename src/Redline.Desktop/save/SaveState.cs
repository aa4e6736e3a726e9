using Redline.Platform;

namespace Redline.Desktop.Save;

/// Whether saves reach the disk, and the store's log. The read at start, the lock and the writer each turn
/// saving off when they find the save is not theirs to write, and say why, once; the window reads the status
/// from its own thread for its notice.
internal sealed class SaveState(TextWriter log)
{
    volatile SaveStatus status;

    public SaveStatus Status
    {
        get => status;
        set => status = value;
    }

    /// The writer's lines come from its own thread.
    public TextWriter Log { get; } = TextWriter.Synchronized(log);

    public void TurnOff(string line)
    {
        status = SaveStatus.Off;
        Log.WriteLine(line);
    }
}
