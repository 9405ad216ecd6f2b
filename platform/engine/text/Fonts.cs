/*
 * Keeps one Font for each face asked for, so that paragraphs share its shaped words, and disposes
 * of them all together.
 */
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>The application's typefaces, each read on first use.</summary>
internal sealed class Fonts : IDisposable
{
    private readonly Dictionary<FontFace, Font> _loaded = [];

    public Font this[FontFace face] => _loaded.TryGetValue(face, out var font) ? font : _loaded[face] = Load(face);

    public void Dispose()
    {
        foreach (var font in _loaded.Values)
            font.Dispose();
    }

    private static Font Load(FontFace face)
    {
        // The name of the face is part of the file name: FontFace.Bold reads
        // fonts/Vollkorn-Bold.ttf, so renaming a member breaks its load.
        var asset = face == FontFace.Cursive ? "fonts/EBGaramond12-Italic.otf" : $"fonts/Vollkorn-{face}.ttf";
        return new Font(Application.Current.Assets.Load(asset, stream =>
        {
            using var data = SKData.Create(stream);
            return SKTypeface.FromData(data);
        }));
    }
}
