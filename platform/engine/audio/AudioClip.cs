using NVorbis;

namespace Ondrel.Engine;

/// <summary>A sound from an Ogg Vorbis asset. Loading reads only its measures; it is decoded piece by piece as it plays.</summary>
public sealed class AudioClip
{
    private const int DecodedAtOnce = 8192;

    private readonly string _asset;
    private readonly byte[] _file;
    private readonly OggHeader _header;

    private AudioClip(string asset, byte[] file)
    {
        _asset = asset;
        _file = file;
        _header = OggHeader.Read(file);
    }

    /// <summary>The file's name, without its folder and extension.</summary>
    public string Name => Path.GetFileNameWithoutExtension(_asset);

    public int Channels => _header.Channels;

    public int SampleRate => _header.SampleRate;

    /// <summary>In seconds.</summary>
    public float Length => (float)_header.Frames / SampleRate;

    /// <summary>The samples of all channels together.</summary>
    internal int SampleCount => _header.Frames * Channels;

    public static AudioClip Load(AssetFolder assets, string name) => assets.Load(name, stream =>
    {
        var file = new byte[stream.Length];
        stream.ReadExactly(file);
        return new AudioClip(name, file);
    });

    /// <summary>Every clip directly in a folder of the assets; none when there is no such folder.</summary>
    public static IReadOnlyList<AudioClip> LoadAll(AssetFolder assets, string folder) =>
        [.. assets.List(folder, "*.ogg").Select(name => Load(assets, name))];

    /// <summary>The interleaved samples from start to end, in short pieces. A damaged file throws, naming the asset.</summary>
    internal IEnumerable<short[]> Pieces()
    {
        using var reader = Decoding(() => new VorbisReader(new MemoryStream(_file)));
        var buffer = new float[DecodedAtOnce * Channels];
        for (var left = SampleCount; left > 0;)
        {
            var piece = Decoding(() => ReadPiece(reader, buffer, Math.Min(buffer.Length, left)));
            left -= piece.Length;
            yield return piece;
        }
    }

    private static short[] ReadPiece(VorbisReader reader, float[] buffer, int wanted)
    {
        var piece = new short[reader.ReadSamples(buffer, 0, wanted)];
        for (var i = 0; i < piece.Length; i++)
            piece[i] = (short)(buffer[i] * short.MaxValue);
        return piece.Length > 0 ? piece : throw new InvalidDataException("It is shorter than it claims to be.");
    }

    private T Decoding<T>(Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception error)
        {
            throw AssetException.Broken(_asset, error);
        }
    }
}
