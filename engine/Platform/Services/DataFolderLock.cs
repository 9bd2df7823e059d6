namespace Engine.Platform;

/// <summary>
/// An exclusive lock on a lock file in the data folder, held for a whole run so that one game at a time writes
/// the folder's store. Opening the store read-only takes no lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "preferences.lock";

    FileStream? _stream;

    DataFolderLock(FileStream stream, string path)
    {
        _stream = stream;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>Takes the folder's lock; null with the reason when another process holds it or it cannot be made.</summary>
    public static DataFolderLock? TryAcquire(string dir, out string problem)
    {
        var path = Path.Combine(dir, FileName);
        try
        {
            // FileShare.None is an exclusive, non-blocking advisory lock on Unix and a sharing lock on Windows.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            problem = "";
            return new DataFolderLock(stream, path);
        }
        catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException and not PathTooLongException)
        {
            problem = $"'{dir}' is in use by another game";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"the lock file '{path}' cannot be opened ({e.Message})";
            return null;
        }
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
