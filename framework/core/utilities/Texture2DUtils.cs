/*
 * Loads, decodes, encodes and caches pictures. TryLoadIconFor and CacheLikeIconFor both take their
 * path from ConstSettings.GetStorageIconPath, so they must keep using the same alias for the same
 * icon. Loading runs through TryLoadSprite, TryLoad and Create, with the file work inside
 * CatchedException.Guard.
 */
using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace QOR;

/// <summary>Pictures that are kept as files of the player's, such as downloaded icons.</summary>
public static class Texture2DUtils
{
    /// <summary>
    /// Passed for PNG too, which stays lossless whatever the value.
    /// </summary>
    private const int JpegQuality = 75;

    /// <summary>Decodes PNG or JPEG; null for anything else.</summary>
    public static SKBitmap? Create(byte[] data, SKColorType format = SKColorType.Rgba8888)
    {
        using var encoded = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(encoded);
        // The size comes from the codec; format changes just the colour type of the decoded
        // pixels.
        return codec is null ? null : SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height, format));
    }

    public static bool TryLoad(string? path, [NotNullWhen(true)] out SKBitmap? result)
    {
        // Stays null when the file is missing, the read throws or the bytes do not decode, and
        // each of these makes the method return false.
        SKBitmap? loaded = null;
        if (File.Exists(path))
            CatchedException.Guard("Read texture", () => loaded = Create(File.ReadAllBytes(path)));
        return (result = loaded) is not null;
    }

    /// <summary>A file that does not load is deleted, so that it can be fetched again.</summary>
    public static bool TryLoadSprite(string? path, [NotNullWhen(true)] out Picture? result)
    {
        TryLoad(path, out var texture);
        // The bitmap is only needed to build the image, so it is disposed here; using accepts a
        // null texture.
        using (texture)
            result = texture is null ? null : new Picture(SKImage.FromBitmap(texture));
        // A missing file just gives false, with no error logged. A file that exists but could not
        // be read is deleted as well, since TryLoad does not tell that from bad content.
        if (result is null && File.Exists(path))
        {
            Log.Error($"Can't read content at {path}");
            CatchedException.Guard("Delete corrupted cache", () => File.Delete(path));
        }

        return result is not null;
    }

    public static bool TryLoadIconFor(string? alias, [NotNullWhen(true)] out Picture? result) =>
        TryLoadSprite(ConstSettings.GetStorageIconPath(alias), out result);

    public static void CacheLikeIconFor(string? alias, SKBitmap icon)
    {
        // Without a path for the alias, nothing is saved.
        if (ConstSettings.GetStorageIconPath(alias) is { } path)
            CatchedException.Guard("Save Icon.", () => DurableFile.Write(path, EncodeToPNG(icon)));
    }

    public static byte[] EncodeToPNG(SKBitmap texture) => Encode(texture, SKEncodedImageFormat.Png);

    public static byte[] EncodeToJPG(SKBitmap texture) => Encode(texture, SKEncodedImageFormat.Jpeg);

    private static byte[] Encode(SKBitmap texture, SKEncodedImageFormat format)
    {
        using var data = texture.Encode(format, JpegQuality);
        return data.ToArray();
    }
}
