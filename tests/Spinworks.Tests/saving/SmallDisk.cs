using Spinworks.Tests.Platform;

namespace Spinworks.Tests.Saving;

/// <summary>
/// A tmpfs of a few hundred kilobytes, mounted for one test, that can be filled to the last byte and freed again.
/// Mounting needs root; facts using it are skipped where it fails.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly TempDirectory _mountPoint = new();
    private int _fillers;

    public static readonly Lazy<string?> WhyNot = new(() =>
    {
        try
        {
            new SmallDisk(64 * 1024).Dispose();
            return null;
        }
        catch (Exception ex)
        {
            return $"cannot mount a small tmpfs here: {ex.Message}";
        }
    });

    public SmallDisk(int bytes)
    {
        Shell.Run("mount", "-t", "tmpfs", "-o", $"size={bytes},mode=0777", "tmpfs", _mountPoint.Path);
    }

    public string Path => _mountPoint.Path;

    /// <summary>Writes a filler file until the disk is full, then frees <paramref name="leaveBytes"/> of it.</summary>
    public void Fill(int leaveBytes = 0)
    {
        var filler = System.IO.Path.Combine(Path, $"filler{_fillers++}");
        using var file = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) file.Write(block);
        }
        catch (IOException)
        {
            // full
        }

        file.SetLength(Math.Max(0, file.Length - leaveBytes));
    }

    /// <summary>Deletes every filler file.</summary>
    public void Free()
    {
        for (int i = 0; i < _fillers; i++) File.Delete(System.IO.Path.Combine(Path, $"filler{i}"));
        _fillers = 0;
    }

    public void Dispose()
    {
        try
        {
            Shell.Run("umount", "-l", _mountPoint.Path);
        }
        finally
        {
            _mountPoint.Dispose();
        }
    }
}
