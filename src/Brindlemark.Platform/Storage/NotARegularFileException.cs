namespace Brindlemark.Platform.Storage;

/// <summary>
/// A path that leads to a named pipe, a device, a socket or a folder instead of a file: it is refused
/// without being read, since opening or reading such a thing can block for ever or never end.
/// </summary>
public sealed class NotARegularFileException(string path, string kind)
    : IOException($"\"{path}\" is {kind}, not a file, so it was left unread.")
{
    public string path { get; } = path;
}
