/*
 * Holds the traits of one audio group, and names a group by its index: 1 gives "VOICE", 7 gives
 * "Id 7".
 */
namespace QOR.Audio;

public readonly record struct AudioGroupSettings(bool isMusicLike, bool isSoloGroup, float volume_multiplier)
{
    public const int FX = 0;
    public const int VOICE = 1;
    public const int MUSIC = 2;

    public static string GetDefaultNameGroup(int index) => index switch
    {
        FX => nameof(FX),
        VOICE => nameof(VOICE),
        MUSIC => nameof(MUSIC),
        _ => $"Id {index}",
    };
}
