using Ondrel.Engine;

namespace Ondrel.Desktop.Tests;

/// <summary>
/// What a trace says of the saves in a folder: each file and name on the disk before the next step relies on it, as a power
/// cut at any moment needs, which no file left behind can show.
/// </summary>
public sealed class TracedSaves
{
    private readonly IReadOnlyList<SystemCall> _calls;

    public TracedSaves(IReadOnlyList<SystemCall> calls, string folder)
    {
        _calls = calls;
        Moves = [.. calls.Where(call => call.IsRename && call.Succeeded && call.Paths[1].StartsWith(folder + '/', StringComparison.Ordinal))];
    }

    /// <summary>Every file moved into place in the folder, or in one of its folders.</summary>
    public IReadOnlyList<SystemCall> Moves { get; }

    /// <summary>
    /// The file moved into place was flushed through the descriptor that wrote it, after its last write and before the move,
    /// and its folder was flushed after the move.
    /// </summary>
    public void AssertFlushedAround(SystemCall move)
    {
        var (draft, file) = (move.Paths[0], move.Paths[1]);
        var opening = _calls.LastOrDefault(call => call.Index < move.Index && call.Opened?.Path == draft);
        Assert.True(opening is not null, $"{draft} was moved to {file}, but never opened.");
        var opened = opening.Opened!.Value;
        var written = _calls.LastOrDefault(call => call.IsWrite && call.Succeeded && call.IsOn(opened) && call.Index < move.Index);
        Assert.True(written is not null, $"Nothing was written to {draft} before it was moved to {file}.");
        Assert.True(
            _calls.Any(call => call.IsFlush && call.Succeeded && call.IsOn(opened) && call.Index > written.Index && call.Index < move.Index),
            $"{draft} was moved to {file} before it was flushed through the descriptor that wrote it, after its last write.");
        Assert.True(FolderFlushed(Path.GetDirectoryName(file)!, move.Index, _calls.Count), $"The folder was not flushed after {draft} was moved to {file}.");
    }

    /// <summary>
    /// A joint save's steps reached the disk one after another: the drafts and the folders made for them before the record
    /// that lists them, the record before any draft moved, every move before the record was removed, and its removal before
    /// a later save laid drafts of its own.
    /// </summary>
    public void AssertInSteps(SystemCall commit)
    {
        var record = commit.Paths[1];
        var root = Path.GetDirectoryName(record)!;
        var removal = _calls.FirstOrDefault(call => call.IsUnlink && call.Succeeded && call.Paths[0] == record && call.Index > commit.Index);
        Assert.True(removal is not null, $"{record} was never removed.");
        var moves = Moves.Where(move => move.Index > commit.Index && move.Index < removal.Index && move.Paths[0] == JointWrite.DraftPath(move.Paths[1])).ToList();
        Assert.True(moves.Count > 0, $"{record} was removed before its drafts moved.");

        foreach (var draft in moves.Select(move => move.Paths[0]))
        {
            var created = _calls.LastOrDefault(call => call.Opened?.Path == draft && call.Index < commit.Index);
            Assert.True(created is not null, $"{draft} was moved into place, but not written before {record}.");
            Assert.True(FolderFlushed(Path.GetDirectoryName(draft)!, created.Index, commit.Index), $"{record} was laid before the name of {draft} was flushed.");
        }

        var madeHere = _calls.Where(call => call.IsMakeFolder && call.Succeeded && call.Index < commit.Index && call.Paths[0].StartsWith(root + '/', StringComparison.Ordinal));
        foreach (var made in madeHere)
        {
            Assert.True(
                FolderFlushed(Path.GetDirectoryName(made.Paths[0])!, made.Index, commit.Index), $"{record} was laid before the folder {made.Paths[0]} was flushed into the folder that holds it.");
        }

        Assert.True(FolderFlushed(root, commit.Index, moves[0].Index), $"{moves[0].Paths[0]} moved before {record} was flushed into its folder.");
        foreach (var folder in moves.GroupBy(move => Path.GetDirectoryName(move.Paths[1])!))
            Assert.True(FolderFlushed(folder.Key, folder.Last().Index, removal.Index), $"{record} was removed before the moves in {folder.Key} were flushed.");

        var next = _calls.FirstOrDefault(call => call.Index > removal.Index && call.Opened?.Path.EndsWith(JointWrite.DraftPath(""), StringComparison.Ordinal) == true);
        Assert.True(FolderFlushed(root, removal.Index, next?.Index ?? _calls.Count), $"The removal of {record} was not flushed before the next save.");
    }

    /// <summary>Whether the folder was flushed, through any descriptor on it, between two calls.</summary>
    private bool FolderFlushed(string folder, int after, int before) =>
        _calls.Any(call => call.IsFlush && call.Succeeded && call.IsOn(folder) && call.Index > after && call.Index < before);
}
