namespace Redline.Desktop.Save;

/// The save folder's lock as the store holds it: taken at start, or, when the folder was out of reach then (a
/// folder that cannot be made or written yet), by the writer before its first write; taken anew when its file
/// is deleted under it. Without the lock nothing is written.
internal sealed class SaveLockHolder
{
    readonly SavePaths paths;
    readonly SaveState state;
    SaveLock? held;

    /// <exception cref="SaveInUseException">Another store, of this process or another, holds the folder.</exception>
    public SaveLockHolder(SavePaths paths, SaveState state)
    {
        this.paths = paths;
        this.state = state;
        held = SaveLock.Take(paths.Folder, out _);
        if (held is not null) TemporaryFile.RemoveStale(paths.Folder, JsonFileStore.FileName);
    }

    public bool Held => held is not null;

    /// The file was read at start (or found missing with the lock held): writing over it keeps what it held.
    public bool Known { get; set; }

    /// Null when this store holds the lock, taking it now if the folder was out of reach at start; else why not.
    public string? MayNotWrite()
    {
        if (held is not null && held.StillNamed()) return null;
        if (held is not null)
        {
            // The lock file was deleted, the save folder perhaps with it: a game started since may hold a new
            // one. The folder is made again if need be and locked anew, or this game stops saving.
            held.Dispose();
            held = null;
        }
        try
        {
            held = SaveLock.Take(paths.Folder, out var problem);
            if (held is null) return problem;
        }
        catch (SaveInUseException)
        {
            state.TurnOff($"redline: another Redline took the save in {paths.Folder} while this one could not reach it; playing on without saving");
            return "in use";
        }
        TemporaryFile.RemoveStale(paths.Folder, JsonFileStore.FileName);
        // A save that turned up where there was none at start (a disk mounted late) is not this game's to replace.
        if (!Known && File.Exists(paths.Target))
        {
            state.TurnOff($"redline: {paths.SaveFile} turned up after the start; it is left as it is, and the game plays on without saving");
            return "not ours";
        }
        return null;
    }

    /// Lets go of the folder for another game.
    public void Release() => held?.Dispose();
}
