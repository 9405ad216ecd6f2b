using System.Buffers.Binary;

namespace Ondrel.Engine;

/// <summary>The measures of an Ogg Vorbis file, read from its first and last pages without waking the decoder.</summary>
internal readonly record struct OggHeader(int Channels, int SampleRate, int Frames)
{
    // The first page holds one packet, the identification header, so its fields lie at fixed places.
    private const int Identification = 28;
    private const int ChannelsAt = Identification + 11;
    private const int SampleRateAt = Identification + 12;
    private const int PagePositionAt = 6;
    private const int MostSamples = 1 << 28;

    public static OggHeader Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < SampleRateAt + sizeof(int) || !file.StartsWith("OggS"u8) || !file[Identification..].StartsWith("\u0001vorbis"u8))
            throw new InvalidDataException("It is not an Ogg Vorbis file.");

        var channels = file[ChannelsAt];
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(file[SampleRateAt..]);
        var frames = BinaryPrimitives.ReadInt64LittleEndian(file[(file.LastIndexOf("OggS\0"u8) + PagePositionAt)..]);
        if (channels == 0 || sampleRate <= 0 || frames <= 0 || frames > MostSamples / channels)
            throw new InvalidDataException("Its channels, rate or length make no sense.");
        return new OggHeader(channels, sampleRate, (int)frames);
    }
}
