namespace Ondrel.Engine;

/// <summary>What the machine says about itself. A figure that it does not tell is 0.</summary>
public sealed record DeviceFacts(
    string OperatingSystem,
    int ProcessorCount,
    int ProcessorMegahertz,
    int MemoryMegabytes,
    int GraphicsMemoryMegabytes);
