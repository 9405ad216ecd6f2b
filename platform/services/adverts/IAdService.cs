namespace Ondrel.Services;

/// <summary>An ad-mediation service. Its events arrive on the main thread.</summary>
public interface IAdService
{
    string Version { get; }
    AdSettings Settings { get; }

    /// <summary>The formats that the preset allows.</summary>
    IReadOnlyList<AdType> DefaultFormats { get; }

    int ManagerCount { get; }

    ManagerBuilder CreateBuilder();

    /// <summary>The manager at an index of the preset, once it has been initialised.</summary>
    IMediationManager? FindManager(int index);

    /// <summary>Checks that everything which adverts need is in place, and reports it to the tester.</summary>
    void ValidateIntegration();
}
