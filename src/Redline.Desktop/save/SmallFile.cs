namespace Redline.Desktop.Save;

/// Reads the files the game keeps beside the save (the save itself, the record runs, the window's place) the
/// one safe way: only a regular file is opened, symbolic links followed, and only when it is no larger than
/// the most that file can hold, so no file planted under one of those names can hang a start or fill memory.
internal static class SmallFile
{
    /// The file's bytes when it reads; else why not in <paramref name="problem"/> (the kind of thing it is,
    /// or the system's words).
    public static SmallFileRead Read(string path, int mostBytes, out byte[] bytes, out string problem)
    {
        bytes = [];
        var kind = FileKinds.Of(path, out problem);
        switch (kind)
        {
            case FileKind.Missing:
                return SmallFileRead.Missing;
            case FileKind.Unreadable:
                return SmallFileRead.Unreadable;
            case not FileKind.Regular:
                problem = FileKinds.Describe(kind);
                return SmallFileRead.NotRegular;
        }
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
            if (file.Length > mostBytes)
            {
                problem = $"larger than {mostBytes} bytes";
                return SmallFileRead.TooLarge;
            }
            var read = new byte[file.Length];
            // A file cut short while it is read is read as far as it goes.
            var got = file.ReadAtLeast(read, read.Length, throwOnEndOfStream: false);
            bytes = got == read.Length ? read : read[..got];
            return SmallFileRead.Read;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return SmallFileRead.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return SmallFileRead.Unreadable;
        }
    }
}
