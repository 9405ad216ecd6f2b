namespace Ondrel.Engine;

/// <summary>The computer's own disk.</summary>
public sealed class LocalDisk : IDisk
{
    public static LocalDisk Instance { get; } = new();

    private LocalDisk()
    {
    }

    public IDiskFile Create(string path, bool ownerOnly = false)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, BufferSize = 0 };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new LocalFile(new FileStream(path, options));
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void Delete(string path) => File.Delete(path);

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public void FlushFolder(string path) => DiskSync.FlushFolder(path);

    public DiskEntry Look(string path)
    {
        try
        {
            var attributes = File.GetAttributes(path);
            // Windows marks more than links so, such as the files that a cloud drive keeps online.
            if (attributes.HasFlag(FileAttributes.ReparsePoint) && new FileInfo(path).LinkTarget is not null)
                return DiskEntry.Link;
            return attributes.HasFlag(FileAttributes.Directory) ? DiskEntry.Folder : DiskEntry.File;
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            // Only these say that the disk answered "not there". Anything else, a held file or a failing disk, is thrown.
            return DiskEntry.Missing;
        }
    }

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public IReadOnlyList<string> List(string folder) => Directory.GetFileSystemEntries(folder);

    private sealed class LocalFile(FileStream stream) : IDiskFile
    {
        public void Write(ReadOnlySpan<byte> content) => stream.Write(content);

        public void Flush() => DiskSync.FlushFile(stream);

        public void Dispose() => stream.Dispose();
    }
}
