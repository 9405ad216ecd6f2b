namespace Ondrel.Engine;

/// <summary>What kind of refusal of the disk a failure was, as the player is told of it: what may pass, and what lasts.</summary>
public enum DiskTrouble
{
    /// <summary>Nothing that the disk said: no failure of the disk's at all.</summary>
    None,

    /// <summary>It may pass, as when another program holds a file for a moment: asking again later may work.</summary>
    MayPass,

    /// <summary>The disk is full, or the player's share of it is.</summary>
    Full,

    /// <summary>The game may not write or read there: another account's file or folder, or a disk that takes no writing.</summary>
    Denied,

    /// <summary>Something that the game cannot clear stands where it keeps a file, as a folder with files in it.</summary>
    InTheWay,
}

/// <summary>Tells the kinds of refusal apart, by the failure itself or the first of its causes that is one.</summary>
public static class DiskTroubles
{
    public static DiskTrouble Of(Exception? error)
    {
        var refused = false;
        for (; error is not null; error = error.InnerException)
        {
            switch (error)
            {
                case InTheWayException:
                    return DiskTrouble.InTheWay;
                case UnauthorizedAccessException:
                    return DiskTrouble.Denied;
                case IOException when error.HResult is SystemErrors.NoSpace or SystemErrors.DiskFull or SystemErrors.HandleDiskFull
                    || error.HResult == SystemErrors.QuotaExceeded:
                    return DiskTrouble.Full;
                case IOException when error.HResult is SystemErrors.AccessDenied or SystemErrors.NotPermitted
                    or SystemErrors.ReadOnlyDisk or SystemErrors.WriteProtected:
                    return DiskTrouble.Denied;
            }

            refused |= error is IOException;
        }

        return refused ? DiskTrouble.MayPass : DiskTrouble.None;
    }

    /// <summary>
    /// The file that the failure names: where what stands in the way stands, or the file that the disk refused, when the
    /// failure knows it.
    /// </summary>
    public static string? PlaceOf(Exception? error)
    {
        for (; error is not null; error = error.InnerException)
        {
            if (error is InTheWayException { Path: { } blocked })
                return blocked;
            if (error is RefusedAtException { Path: { } refused })
                return refused;
        }

        return null;
    }

    /// <summary>Where what stands in the way stands, when that is what the failure was.</summary>
    public static string? InTheWayAt(Exception? error)
    {
        for (; error is not null; error = error.InnerException)
        {
            if (error is InTheWayException { Path: { } path })
                return path;
        }

        return null;
    }
}
