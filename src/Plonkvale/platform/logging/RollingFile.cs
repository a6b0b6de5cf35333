using System.Text;

namespace Plonkvale.Platform;

/// <summary>
/// A text file that is appended to line by line and rolls over at a fixed size: the full file
/// becomes NAME.1 (NAME.1 becomes NAME.2, and so on) and a new one starts, so a few files of at
/// most that size are ever kept. A line that cannot be written is dropped: a log or an event
/// record never stops the game.
/// </summary>
public sealed class RollingFile(string path, long maxBytes, int keep)
{
    private readonly object _gate = new();

    public string Path { get; } = path;

    public void AppendLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (_gate)
        {
            try
            {
                var info = new FileInfo(Path);
                if (info.Exists && info.Length > 0 && info.Length + bytes.Length > maxBytes) { Roll(); }
                using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
                stream.Write(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Nowhere to write: the line is lost, the game goes on.
            }
        }
    }

    private void Roll()
    {
        for (var i = keep; i >= 1; i--)
        {
            var from = i == 1 ? Path : $"{Path}.{i - 1}";
            var to = $"{Path}.{i}";
            if (File.Exists(from)) { File.Move(from, to, overwrite: true); }
        }
        if (keep == 0) { File.Delete(Path); }
    }
}
