using System;
using System.IO;
using System.Text;

namespace Sidestrike.Platform;

/// <summary>
/// A text file that lines are appended to, written straight through to the disk. Once it passes its cap it is
/// renamed to <c>name.1</c> (replacing the older one) and started afresh, so a long-lived game keeps at most two.
/// </summary>
internal sealed class CappedFile : IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly long _maxBytes;
    private FileStream _stream;
    private long _length;

    /// <exception cref="IOException">The file can't be opened for appending.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public CappedFile(string path, long maxBytes)
    {
        Path = path;
        _maxBytes = maxBytes;
        _stream = OpenAppend(path);
        _length = _stream.CanSeek ? _stream.Length : 0;
    }

    public string Path { get; }

    /// <summary>The older file the cap moves this one to.</summary>
    public string OldPath => Path + ".1";

    /// <summary>Appends one line. On failure nothing stays buffered, so closing afterwards can't fail again.</summary>
    /// <exception cref="IOException">The disk refused the line (full, gone, read-only).</exception>
    public void WriteLine(string text)
    {
        byte[] bytes = Utf8.GetBytes(text + "\n");
        if (_length > 0 && _length + bytes.Length > _maxBytes)
        {
            _stream.Dispose();
            File.Move(Path, OldPath, overwrite: true);
            _stream = OpenAppend(Path);
            _length = 0;
        }

        _stream.Write(bytes);
        _length += bytes.Length;
    }

    public void Dispose() => _stream.Dispose();

    // Unbuffered, so every line reaches the disk at once and a failed one is not written again on close.
    private static FileStream OpenAppend(string path) =>
        new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
}
