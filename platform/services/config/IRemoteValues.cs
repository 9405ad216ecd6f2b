namespace Ondrel.Services;

/// <summary>Texts under keys, which the game's owner can change without a new build. The tasks end on a worker thread.</summary>
public interface IRemoteValues
{
    /// <summary>Puts in force what an earlier run fetched.</summary>
    Task ActivateStored();

    /// <summary>Fetches the current values, puts them in force and stores them. A failure leaves the old ones in force.</summary>
    Task FetchAndActivate();

    /// <summary>The value in force; null for an unknown key.</summary>
    string? Find(string key);
}
