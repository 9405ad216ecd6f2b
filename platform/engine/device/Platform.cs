/*
 * The platforms a device can report, which its settings select by name.
 */
namespace Ondrel.Engine;

public enum Platform
{
    Android,
    IOS,
    Windows,
    MacOS,
    Linux,
}
