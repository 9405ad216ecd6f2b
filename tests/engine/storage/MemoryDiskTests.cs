using System.Text;

namespace Ondrel.Engine.Tests;

public sealed class MemoryDiskTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The disk in memory answers, fails and changes as the real one does, with the same exceptions, so that the save layer
    /// takes the same paths on both.
    /// </summary>
    [Theory]
    [InlineData(DiskCall.Create, "file")]
    [InlineData(DiskCall.Create, "none/file")]
    [InlineData(DiskCall.Create, "file/file")]
    [InlineData(DiskCall.Create, "folder")]
    [InlineData(DiskCall.Move, "file", "moved")]
    [InlineData(DiskCall.Move, "none", "moved")]
    [InlineData(DiskCall.Move, "folder", "moved")]
    [InlineData(DiskCall.Move, "file", "folder")]
    [InlineData(DiskCall.Delete, "file")]
    [InlineData(DiskCall.Delete, "none")]
    [InlineData(DiskCall.Delete, "none/file")]
    [InlineData(DiskCall.Delete, "folder")]
    [InlineData(DiskCall.CreateFolder, "new")]
    [InlineData(DiskCall.CreateFolder, "folder")]
    [InlineData(DiskCall.CreateFolder, "file")]
    [InlineData(DiskCall.FlushFolder, "none")]
    [InlineData(DiskCall.Look, "folder")]
    [InlineData(DiskCall.Look, "none/file")]
    [InlineData(DiskCall.Look, "file/file")]
    [InlineData(DiskCall.Read, "none")]
    [InlineData(DiskCall.Read, "none/file")]
    [InlineData(DiskCall.Read, "file/file")]
    [InlineData(DiskCall.Read, "folder")]
    [InlineData(DiskCall.List, "none")]
    [InlineData(DiskCall.List, "file")]
    public void The_disk_in_memory_answers_as_the_real_one(DiskCall call, string path, string? to = null)
    {
        Assert.Equal(Answer(Laid(LocalDisk.Instance), call, path, to), Answer(Laid(new MemoryDisk(_folder.Path)), call, path, to));
    }

    private IDisk Laid(IDisk disk)
    {
        disk.CreateFolder(_folder["folder"]);
        using var file = disk.Create(_folder["file"]);
        file.Write("content"u8);
        return disk;
    }

    /// <summary>What the call gave or threw, and what the folder then holds.</summary>
    private string Answer(IDisk disk, DiskCall call, string path, string? to)
    {
        string answer;
        try
        {
            answer = Make(disk, call, _folder[path], to is null ? null : _folder[to]);
        }
        catch (Exception error)
        {
            answer = error.GetType().Name;
        }

        var held = disk.List(_folder.Path).Select(entry => $"{Path.GetFileName(entry)} {disk.Look(entry)}").Order();
        var content = disk.Look(_folder["file"]) == DiskEntry.File ? Encoding.UTF8.GetString(disk.Read(_folder["file"])) : "";
        return $"{answer}; {string.Join(", ", held)}; \"{content}\"";
    }

    private static string Make(IDisk disk, DiskCall call, string path, string? to)
    {
        switch (call)
        {
            case DiskCall.Create:
                disk.Create(path).Dispose();
                break;
            case DiskCall.Move:
                disk.Move(path, to!);
                break;
            case DiskCall.Delete:
                disk.Delete(path);
                break;
            case DiskCall.CreateFolder:
                disk.CreateFolder(path);
                break;
            case DiskCall.FlushFolder:
                disk.FlushFolder(path);
                break;
            case DiskCall.Look:
                return disk.Look(path).ToString();
            case DiskCall.Read:
                return Encoding.UTF8.GetString(disk.Read(path));
            case DiskCall.List:
                return string.Join(", ", disk.List(path));
        }

        return "done";
    }
}
