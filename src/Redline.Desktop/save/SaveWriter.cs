using System.Diagnostics;
using Redline.Platform;

namespace Redline.Desktop.Save;

/// The one background thread that puts the newest values on disk, skipping any hand-over a later one made
/// stale. Writes start at least <see cref="WriteSpacing"/> apart; a write that fails is tried again, with the
/// newest values, at growing intervals until it works. Each file is written whole to a temporary file, put on
/// disk, and renamed over the save, so a crash leaves the old file or the new one, never half of one.
///
/// Three snapshots change hands without a lock, so the frame never waits even for the writer: the frame
/// fills its spare and swaps it into the hand-over slot, the writer swaps its written one in for the
/// newest. Each hand-over is numbered; a flush waits for the writer to tell that number is on disk.
internal sealed class SaveWriter(SavePaths paths, SaveLockHolder lockHolder, SaveState state, Action<FileStream> flushFile)
{
    /// The least time between the starts of two writes.
    static readonly TimeSpan WriteSpacing = TimeSpan.FromMilliseconds(40);

    /// The wait after a first failed write; it doubles with each failure after it, up to the longest.
    static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(5);

    /// While the program waits to end, a failing write is tried this often.
    static readonly TimeSpan FlushRetry = TimeSpan.FromMilliseconds(250);

    SaveSnapshot spare = new(), handed = new(), writing = new();
    long handedCount, writtenCount;
    /// The last hand-over a flush gave up on: a flush after it with nothing newer does not wait, or say it, again.
    long givenUp;
    readonly AutoResetEvent wake = new(false);
    readonly object flushGate = new();
    int writerIdle, flushesWaiting;
    Thread? thread;
    int wokenFrom = -1;
    volatile bool stopped;
    long savedAgainAt;
    string failure = "";
    int filesWritten;

    /// When saving last worked again after failing (a Stopwatch timestamp), 0 if it never did.
    public long SavedAgainAt => Volatile.Read(ref savedAgainAt);

    /// How many times the file has been replaced with newer values.
    public int FilesWritten => Volatile.Read(ref filesWritten);

    /// Whether the last wait before the program ends gave up on changes a failing disk never took.
    public bool LastChangesLost { get; private set; }

    public bool Stopped => stopped;

    /// Started outside any frame: starting a thread costs a little memory.
    public void Start()
    {
        thread = new Thread(Write) { IsBackground = true, Name = "redline store" };
        thread.Start();
    }

    /// The first wake from a thread costs that thread a little memory, once: it is paid at the first
    /// save, a scene start's, and not by the first frame that changes a value.
    public void WakeOnceFromThisThread()
    {
        if (wokenFrom == Environment.CurrentManagedThreadId) return;
        wokenFrom = Environment.CurrentManagedThreadId;
        wake.Set();
    }

    /// Hands the values over from the frame's thread; it never waits for the disk.
    public void HandOver(string[] keys, int[] values)
    {
        spare.Fill(keys, values, ++handedCount);
        // Back comes a stale hand-over the writer never took, or one it has written: either is free to fill.
        spare = Interlocked.Exchange(ref handed, spare);
        if (Volatile.Read(ref writerIdle) == 1) wake.Set();
    }

    /// Waits until every hand-over so far is on disk; while writes fail, for the patience given at most. The
    /// last wait before the program ends then says, once, that the last changes are not saved.
    public void WaitForDisk(TimeSpan patience, bool lastWait)
    {
        var goal = handedCount;
        if (goal <= givenUp) return;
        Interlocked.Increment(ref flushesWaiting);
        wake.Set();
        var started = Stopwatch.GetTimestamp();
        bool lost;
        string why;
        lock (flushGate)
        {
            while (writtenCount < goal && state.Status != SaveStatus.Off)
            {
                if (state.Status == SaveStatus.Saving)
                {
                    Monitor.Wait(flushGate);
                    continue;
                }
                var left = patience - Stopwatch.GetElapsedTime(started);
                if (left <= TimeSpan.Zero) break;
                Monitor.Wait(flushGate, left);
            }
            lost = writtenCount < goal && state.Status == SaveStatus.Retrying;
            why = failure;
        }
        Interlocked.Decrement(ref flushesWaiting);
        if (!lost || !lastWait) return;
        givenUp = goal;
        LastChangesLost = true;
        state.Log.WriteLine($"redline: cannot save in {paths.Folder} ({why}); the last changes are not saved");
    }

    /// Stops the thread; whether it has ended (a write stuck on the disk may keep it a while longer).
    public bool Stop()
    {
        stopped = true;
        wake.Set();
        return thread is null || thread.Join(LongestRetry);
    }

    void Write()
    {
        long lastStart = 0, taken = 0;
        var retry = FirstRetry;
        // Whether the snapshot in hand is still to reach the disk, after a failed write.
        var owed = false;
        while (!stopped)
        {
            if (!owed)
            {
                if (!AwaitNewer(taken, lastStart)) return;
                taken = TakeNewest();
            }
            lastStart = Stopwatch.GetTimestamp();
            var problem = WriteFile(writing);
            if (state.Status == SaveStatus.Off)
            {
                lock (flushGate) Monitor.PulseAll(flushGate);
                return;
            }
            owed = problem is not null;
            Record(problem, taken, ref retry);
            if (!owed) continue;

            // Tried again after a while, with whatever is newest by then; at once and often when the program waits to end.
            wake.WaitOne(Volatile.Read(ref flushesWaiting) > 0 ? FlushRetry : retry);
            retry = retry * 2 < LongestRetry ? retry * 2 : LongestRetry;
            if (Volatile.Read(ref handed).Number > taken) taken = TakeNewest();
        }
    }

    /// Idle until a save hands over something newer than the hand-over taken last, then for what is left of
    /// the spacing; false once the store is stopped.
    bool AwaitNewer(long taken, long lastStart)
    {
        // The flag is raised before looking, and a save looks at it after handing over, so one of the two
        // always sees the other.
        while (true)
        {
            Interlocked.Exchange(ref writerIdle, 1);
            if (Volatile.Read(ref handed).Number > taken || stopped) break;
            wake.WaitOne();
        }
        Interlocked.Exchange(ref writerIdle, 0);
        if (stopped) return false;
        // Changes that follow closely share one write; a flush does not wait for the spacing.
        while (taken > 0 && Volatile.Read(ref flushesWaiting) == 0)
        {
            var left = WriteSpacing - Stopwatch.GetElapsedTime(lastStart);
            if (left <= TimeSpan.Zero) break;
            wake.WaitOne(left);
        }
        return true;
    }

    /// Swaps the written snapshot in for the newest hand-over; the number of the one now in hand.
    long TakeNewest()
    {
        writing = Interlocked.Exchange(ref handed, writing);
        return writing.Number;
    }

    /// Tells a flush how the write went, and says so when saving stops or starts working again.
    void Record(string? problem, long taken, ref TimeSpan retry)
    {
        string? line = null;
        lock (flushGate)
        {
            if (problem is null)
            {
                writtenCount = taken;
                retry = FirstRetry;
                if (state.Status == SaveStatus.Retrying)
                {
                    state.Status = SaveStatus.Saving;
                    Volatile.Write(ref savedAgainAt, Stopwatch.GetTimestamp());
                    line = $"redline: saving works again in {paths.Folder}";
                }
            }
            else
            {
                failure = problem;
                if (state.Status == SaveStatus.Saving)
                {
                    state.Status = SaveStatus.Retrying;
                    line = $"redline: cannot save in {paths.Folder} ({problem}); retrying";
                }
            }
            // Only now, with its line told and its file gone, may a flush give up on a failed write.
            Monitor.PulseAll(flushGate);
        }
        if (line is not null) state.Log.WriteLine(line);
    }

    /// Null once the snapshot is on disk, else why not.
    string? WriteFile(SaveSnapshot snapshot)
    {
        if (lockHolder.MayNotWrite() is { } why) return why;
        try
        {
            TemporaryFile.Replace(paths.Target, paths.Temp, file =>
            {
                snapshot.WriteTo(file);
                flushFile(file);
            });
            Interlocked.Increment(ref filesWritten);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
