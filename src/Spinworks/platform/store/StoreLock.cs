namespace Spinworks.Platform;

/// <summary>
/// Keeps a second game off the same saved game: an exclusive lock on a small file beside it, which the
/// operating system releases when the process ends, however it ends.
/// </summary>
internal sealed class StoreLock : IDisposable
{
    private readonly FileStream _file;

    private StoreLock(FileStream file) => _file = file;

    /// <summary>Takes the lock for <paramref name="storePath"/>, or throws <see cref="StoreUnavailableException"/> at once.</summary>
    public static StoreLock Take(string storePath)
    {
        var lockPath = storePath + ".lock";
        try
        {
            // FileShare.None takes an advisory whole-file lock (flock on Linux and macOS).
            return new StoreLock(new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException ex) when (File.Exists(lockPath) && !Directory.Exists(lockPath) && !DiskFull.Is(ex))
        {
            throw new StoreUnavailableException(
                $"another Spinworks is already running on {Path.GetDirectoryName(storePath)} (close it first)", ex);
        }
    }

    public void Dispose() => _file.Dispose();
}
