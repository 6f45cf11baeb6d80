using System.Text;

namespace Spinworks.Platform;

/// <summary>
/// Appends whole lines to a text file. A line that cannot be written (a full disk) is taken back out, so the
/// file never holds half a line; a file whose last line was cut short (a crash) is continued on a new line.
/// </summary>
internal sealed class LineAppender : IDisposable
{
    private readonly FileStream _file;
    private long _end;
    private bool _needsNewLine;

    /// <summary>Opens or creates <paramref name="path"/>; throws IOException or UnauthorizedAccessException as the file system does.</summary>
    public LineAppender(string path)
    {
        // Unbuffered: a write either reaches the file now or fails now.
        _file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
        _end = _file.Length;
        if (_end > 0)
        {
            _file.Position = _end - 1;
            _needsNewLine = _file.ReadByte() != '\n';
        }

        _file.Position = _end;
    }

    /// <summary>Writes <paramref name="line"/> and a line end; false (and nothing in the file) when it could not.</summary>
    public bool TryWrite(string line)
    {
        var bytes = Encoding.UTF8.GetBytes((_needsNewLine ? "\n" : "") + line + "\n");
        try
        {
            _file.Write(bytes);
            _end += bytes.Length;
            _needsNewLine = false;
            return true;
        }
        catch (IOException)
        {
            TakeBack();
            return false;
        }
    }

    // What part of the line reached the disk is cut off again; truncating frees space, so it works on a full disk.
    private void TakeBack()
    {
        try
        {
            _file.SetLength(_end);
            _file.Position = _end;
        }
        catch (IOException)
        {
            // The next line starts on a fresh line in any case.
            _needsNewLine = true;
            _end = _file.Length;
            _file.Position = _end;
        }
    }

    public void Dispose() => _file.Dispose();
}
