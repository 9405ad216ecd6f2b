namespace Ondrel.Engine;

/// <summary>
/// A joint write failed after its commit: it has happened, and the next <see cref="JointWrite.Settle"/> or
/// <see cref="JointWrite.Finish"/> puts its files in place, or, while something stands in their way, fails naming it. Not a
/// file system failure, so that nothing mistakes it for a write that left every file as it was.
/// </summary>
public sealed class UnfinishedWriteException : Exception
{
    public UnfinishedWriteException()
        : this("A committed write is not in place yet.")
    {
    }

    public UnfinishedWriteException(string message)
        : base(message)
    {
    }

    public UnfinishedWriteException(Exception cause)
        : this($"A committed write is not in place yet: {cause.Message}", cause)
    {
    }

    public UnfinishedWriteException(string message, Exception cause)
        : base(message, cause)
    {
    }
}
