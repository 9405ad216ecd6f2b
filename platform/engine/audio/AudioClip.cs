using NVorbis;

namespace Ondrel.Engine;

/// <summary>
/// A sound from an Ogg Vorbis asset. Loading reads only its measures; the samples are decoded on a worker when a real device
/// first plays it, and can be heard while the rest is still being decoded.
/// </summary>
public sealed class AudioClip
{
    private const int DecodedAtOnce = 8192;

    private readonly string _asset;
    private readonly byte[] _file;
    private readonly OggHeader _header;
    private short[] _samples = [];
    private volatile int _decoded;
    private Task? _decoding;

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

    internal ReadOnlySpan<short> Decoded
    {
        get
        {
            var count = _decoded;
            return _samples.AsSpan(0, count);
        }
    }

    public static AudioClip Load(AssetFolder assets, string name) => assets.Load(name, stream =>
    {
        var file = new byte[stream.Length];
        stream.ReadExactly(file);
        return new AudioClip(name, file);
    });

    /// <summary>Every clip directly in a folder of the assets; none when there is no such folder.</summary>
    public static IReadOnlyList<AudioClip> LoadAll(AssetFolder assets, string folder) =>
        [.. assets.List(folder, "*.ogg").Select(name => Load(assets, name))];

    /// <summary>Starts decoding, unless that has been done already. For a damaged file the task fails, naming the asset.</summary>
    public Task Decode() => _decoding ??= Task.Run(DecodeSamples);

    private void DecodeSamples()
    {
        _samples = new short[SampleCount];
        try
        {
            using var reader = new VorbisReader(new MemoryStream(_file));
            var chunk = new float[DecodedAtOnce * Channels];
            while (reader.ReadSamples(chunk, 0, Math.Min(chunk.Length, SampleCount - _decoded)) is > 0 and var count)
            {
                var target = _samples.AsSpan(_decoded, count);
                for (var i = 0; i < count; i++)
                    target[i] = (short)(chunk[i] * short.MaxValue);
                _decoded += count;
            }

            if (_decoded < SampleCount)
                throw new InvalidDataException("It is shorter than it claims to be.");
        }
        catch (Exception error)
        {
            throw AssetException.Broken(_asset, error);
        }
        finally
        {
            // What could not be decoded plays as silence, so that the clip still ends when it should.
            _decoded = SampleCount;
        }
    }
}
